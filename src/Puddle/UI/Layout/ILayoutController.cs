namespace Puddle.UI.Layout;

/// <summary>Something that sets rect sizes: its own (fitters) or its children's (groups).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
