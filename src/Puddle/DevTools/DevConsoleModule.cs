using Puddle.Input;
using Puddle.Scenes;

namespace Puddle.DevTools;

/// <summary>
/// The console's state in one engine run: started or not, the registered options objects and the view. Right after
/// the input is latched it reads the console's keys and takes them away from the game: backquote (a developer key)
/// toggles the console, and Escape closes it while it is open.
/// </summary>
internal sealed class DevConsoleModule : EngineModule
{
    private readonly List<object> m_registered = [];
    private ConsoleView? m_view;

    /// <summary>Just after the input module, before any handler reads a key.</summary>
    public override int Order => -9_000;

    public bool IsStarted { get; private set; }

    public bool IsOpen => m_view.IsAlive() && m_view!.IsOpen;

    public IReadOnlyList<object> Registered => m_registered;

    public ConsoleView? BuiltView => m_view.IsAlive() ? m_view : null;

    /// <summary>The view, made on first need.</summary>
    public ConsoleView View
    {
        get
        {
            if (!m_view.IsAlive())
            {
                m_view = ConsoleView.Create();
                m_view.ShowPill(IsStarted);
            }

            return m_view!;
        }
    }

    public void Start()
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        View.ShowPill(true);
    }

    public void Open(ConsoleTab tab)
    {
        Start();
        View.Open(tab);
    }

    public void Close()
    {
        if (IsOpen)
        {
            m_view!.Close();
        }
    }

    public void AddOptions(object options)
    {
        if (!m_registered.Contains(options))
        {
            m_registered.Add(options);
            if (m_view.IsAlive())
            {
                m_view!.OptionsChanged();
            }
        }
    }

    public override void OnFrameBegin()
    {
        var input = InputModule.Current;
        if (input.WasKeyPressed(Key.Backquote))
        {
            input.Consume(Key.Backquote);
            if (IsOpen)
            {
                Close();
            }
            else
            {
                Open(m_view.IsAlive() ? m_view!.Tab : ConsoleTab.Log);
            }
        }
        else if (IsOpen && input.BackPressed && !UI.Controls.UiTextField.HasFocus)
        {
            input.Consume(Key.Escape);
            Close();
        }
    }
}
