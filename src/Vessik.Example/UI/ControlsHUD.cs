/*
 * Wires the sample buttons to the sample root: OnStart adds a click handler per button, and each
 * handler looks up MainPanel.Instance at the moment of the click. No reference to the root is
 * kept, so a click while no live root exists does nothing.
 */
using Puddle.Scenes;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>The strip of six buttons that opens the sample panels through the sample root.</summary>
public sealed class ControlsHUD : Component
{
    public SimpleButton? m_btnPanel1;
    public SimpleButton? m_btnPanel2;
    public SimpleButton? m_btnPanel3;
    public SimpleButton? m_btnPanel4;
    public SimpleButton? m_btnPanel5;
    public SimpleButton? m_btnDataDemo;

    public void OnBtnPanel1_Pressed() => MainPanel.Instance?.ShowPanel1();

    public void OnBtnPanel2_Pressed() => MainPanel.Instance?.ShowPanel2();

    public void OnBtnPanel3_Pressed() => MainPanel.Instance?.ShowPanel3();

    public void OnBtnPanel4_Pressed() => MainPanel.Instance?.ShowPanel4();

    public void OnBtnPanel5_Pressed() => MainPanel.Instance?.ShowPanel5();

    public void OnBtnDataDemo_Pressed() => MainPanel.Instance?.ShowDemoDataPanel();

    /// <summary>
    /// A button field left unassigned is skipped by its null check, so the strip also works with
    /// only some of its buttons set.
    /// </summary>
    protected override void OnStart()
    {
        m_btnPanel1?.Clicked.AddListener(OnBtnPanel1_Pressed);
        m_btnPanel2?.Clicked.AddListener(OnBtnPanel2_Pressed);
        m_btnPanel3?.Clicked.AddListener(OnBtnPanel3_Pressed);
        m_btnPanel4?.Clicked.AddListener(OnBtnPanel4_Pressed);
        m_btnPanel5?.Clicked.AddListener(OnBtnPanel5_Pressed);
        m_btnDataDemo?.Clicked.AddListener(OnBtnDataDemo_Pressed);
    }
}
