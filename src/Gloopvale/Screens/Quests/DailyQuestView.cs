/*
 * Fills one task row from its saved data and keeps it current while enabled. PanelDailyQuest
 * reuses rows from a pool, so it calls Init with a task before activating each one; Init sets what
 * stays fixed for that task, then hands over to Refresh for the parts that follow progress. While
 * enabled, the row listens for quest updates and refreshes when its own task is named.
 */
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Quests;

/// <summary>One task of the day: its icon, its text, a bar of its progress, the points it pays, and a mark once done.</summary>
public partial class DailyQuestView : Component
{
    private const float SECONDS_AN_HOUR = 3600f;

    public QuestsModel? m_questsModel;
    public UiImage? m_imgQuestIcon;
    public SceneObject? m_imgCompletedMask;
    public ProgressBar? m_progressBar;
    public UiLabel? m_txtDescription;
    public UiLabel? m_txtQuestPoint;
    public UiButton? m_btnCheat;
    public TaskData? m_data;
    public PointBasedTaskConfig? m_config;

    private QuestsModel Quests => m_questsModel ??= SaveDataCollection.Instance.quest;

    public void Init(TaskData task)
    {
        ArgumentNullException.ThrowIfNull(task);
        m_data = task;
        // May be null: the points then come from the task itself, and an empty string stands in
        // for the configured text.
        m_config = DataConfigCollection.Instance.GetDailyQuest(task.id);
        if (m_imgQuestIcon is not null)
        {
            m_imgQuestIcon.Sprite = AssetsCollection.Instance.GetTaskIcon(task.taskType, task.targetId);
        }

        if (m_txtQuestPoint is not null)
        {
            m_txtQuestPoint.Text = (m_config?.point ?? task.point).ToString(CultureInfo.InvariantCulture);
        }

        Refresh();
    }

    public void Refresh()
    {
        // A row can be refreshed before Init has given it a task; it then stays as built.
        if (m_data is not { } task)
        {
            return;
        }

        if (m_progressBar is not null)
        {
            m_progressBar.Max = task.targetNumber;
            m_progressBar.Value = Math.Min(task.progress, task.targetNumber);
            if (task.taskType == IDs.TaskType.Task_Play_Hours && m_progressBar.txtValue is { } text)
            {
                // Play time counts in seconds and reads in hours: the progress to a tenth, the target whole.
                var target = Math.Round(task.targetNumber / SECONDS_AN_HOUR, MidpointRounding.ToEven);
                // With a target of 7200 s, 4500 s reads "1.2/2" (1.25 rounds to even), and 9000 s
                // is capped to "2/2".
                var progress = Math.Min(Math.Round(task.progress / SECONDS_AN_HOUR, 1, MidpointRounding.ToEven), target);
                text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, target);
            }
        }

        if (m_txtDescription is not null)
        {
            m_txtDescription.Text = Quests.GetTaskDescription(m_config?.desc ?? "", task.taskType, task.targetId, task.targetNumber);
        }

        var done = task.progress >= task.targetNumber;
        m_imgCompletedMask?.SetActive(done);
        // Hides the label's parent, so the star beside the number goes too.
        m_txtQuestPoint?.Transform.Parent?.SceneObject.SetActive(!done);
    }

    protected override void OnEnable() => EventDispatcher.AddListener<DailyQuestUpdatedEvent>(OnDailyQuestUpdated);

    protected override void OnDisable() => EventDispatcher.RemoveListener<DailyQuestUpdatedEvent>(OnDailyQuestUpdated);

    private void OnDailyQuestUpdated(DailyQuestUpdatedEvent e)
    {
        // An update without a task is skipped here, since the panel answers it by laying out all
        // rows anew.
        if (e.data is { } task && m_data is not null && task.id == m_data.id)
        {
            Refresh();
        }
    }
}
