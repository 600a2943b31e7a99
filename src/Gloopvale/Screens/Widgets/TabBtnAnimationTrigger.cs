using Puddle.Animation;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>A tab's animated figure: its clip's on or off idle plays once as the tab toggles.</summary>
public sealed class TabBtnAnimationTrigger : Component
{
    public Figure? skeletonGraphic;
    public string animationName = "";

    /// <summary>Plays "name/idle_01" when on, "name/idle_01_Back" when off, once on track 0.</summary>
    public void OnTabChanges(bool isOn)
    {
        var figure = skeletonGraphic ??= GetComponentInChildren<Figure>();
        figure?.SetClip(0, animationName + (isOn ? "/idle_01" : "/idle_01_Back"), loop: false);
    }
}
