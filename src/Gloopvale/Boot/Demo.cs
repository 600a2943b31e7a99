using Puddle.Input;
using Puddle.Scenes;

namespace Gloopvale.Boot;

/// <summary>The empty sample component: it polls the K key every frame and does nothing with it.</summary>
public sealed class Demo : Component
{
    protected override void OnFrame() => _ = InputModule.Current.WasKeyPressed(Key.K);
}
