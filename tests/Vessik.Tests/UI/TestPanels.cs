/*
 * Provides a panel and a panel root for exercising panel navigation. CountingPanel counts its Init
 * and OnReshow calls and replaces both effects with a fixed wait, so a test knows how long a
 * transition lasts. TestRoot resolves no panel request, exposes protected calls and records the
 * name of each child that hides.
 */
using System.Collections;
using System.Numerics;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A card-sized panel that counts its hooks and, with effects on, takes a fixed time to show and to hide.</summary>
public class CountingPanel : PanelController
{
    public const float FX_SECONDS = 0.2f;

    public int inits;
    public int reshows;

    public static CountingPanel Make(string name, Transform? parent = null, bool template = false)
    {
        // A template is created without a parent, so the parent argument matters only for ordinary
        // panels.
        var obj = template ? SceneObject.CreateTemplate<UiRect>(name) : UiRect.Create(name, parent).SceneObject;
        ((UiRect)obj.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 800f));
        obj.AddComponent<UiImage>().Color = new Puddle.Maths.Color(0.2f, 0.4f, 0.8f);
        var panel = obj.AddComponent<CountingPanel>();
        // An ordinary panel starts switched off, so that it appears only once something shows it;
        // a template keeps the state it was created with.
        if (!template)
        {
            obj.SetActive(false);
        }

        return panel;
    }

    public override void Init() => inits++;

    public override void OnReshow() => reshows++;

    public void Locks(bool value) => m_locked = value;

    protected override IEnumerator IE_ShowFX()
    {
        // Waits in real time, so game time scaling does not stretch or shorten the effect.
        yield return Wait.RealSeconds(FX_SECONDS);
    }

    protected override IEnumerator IE_HideFX()
    {
        yield return Wait.RealSeconds(FX_SECONDS);
    }
}

/// <summary>A root that answers no request and lets tests reach its protected members.</summary>
public sealed class TestRoot : PanelRoot
{
    public List<string> hidden = [];

    public static TestRoot Make(UiRect canvas)
    {
        var rect = UiRect.Create("Root", canvas).Stretch();
        return rect.SceneObject.AddComponent<TestRoot>();
    }

    public T? Cached<T>(T panel)
        where T : PanelController => GetCachedPanel(panel);

    public void Pop(bool instant = true) => PopPanel(instant);

    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;

    protected internal override void OnAnyChildHide(PanelController panel)
    {
        // Recorded before the base call, so the name is already in the list while the base class
        // reacts to the hide.
        hidden.Add(panel.Name);
        base.OnAnyChildHide(panel);
    }
}
