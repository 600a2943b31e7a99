using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Vessik.UI;

public partial class JustToggle
{
    /// <summary>A rect (and its layout element) resized by the toggle's state; only x and y are used.</summary>
    [Serializable]
    public sealed class SizeTransition
    {
        public UiRect? target;
        public LayoutElement? layoutElement;
        public Vector3 on;
        public Vector3 off;
    }

    /// <summary>A rect moved by the toggle's state; only x and y are used.</summary>
    [Serializable]
    public sealed class PositionTransition
    {
        public UiRect? target;
        public Vector3 on;
        public Vector3 off;
    }

    /// <summary>A graphic recoloured by the toggle's state.</summary>
    [Serializable]
    public sealed class ColorTransition
    {
        public UiGraphic? target;
        public Color on;
        public Color off;
    }

    /// <summary>An image whose sprite follows the toggle's state.</summary>
    [Serializable]
    public sealed class SpriteTransition
    {
        public UiImage? target;
        public Sprite? on;
        public Sprite? off;
    }
}
