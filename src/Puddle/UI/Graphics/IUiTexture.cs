namespace Puddle.UI.Graphics;

/// <summary>A texture as the UI sees it: its size in pixels (drawing it is the renderer's business).</summary>
public interface IUiTexture
{
    int Width { get; }

    int Height { get; }
}
