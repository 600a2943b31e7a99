using Puddle.Animation;
using Puddle.Scenes;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>The sample panel that hosts two child panels in its own stack, each opened by a button on it.</summary>
public sealed class Panel1 : SamplePanel
{
    public SimpleButton? m_btnPanel1A;
    public SimpleButton? m_btnPanel1B;
    public Panel1A? m_panel1A;
    public Panel1B? m_panel1B;

    public Panel1A? Panel1A => GetCachedPanel(m_panel1A);

    public Panel1B? Panel1B => GetCachedPanel(m_panel1B);

    public void ShowPanel1A() => PushPanel(ref m_panel1A, true, true, true);

    public void ShowPanel1B() => PushPanel(ref m_panel1B, true, true, true);

    /// <summary>Keeps an animator already set; only a panel without one takes the first found.</summary>
    protected override void TakeAnimator() => m_animator ??= GetComponentInChildren<StateAnimator>(includeInactive: true);

    protected override void OnStart()
    {
        m_btnPanel1A?.Clicked.AddListener(ShowPanel1A);
        m_btnPanel1B?.Clicked.AddListener(ShowPanel1B);
    }
}
