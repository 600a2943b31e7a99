namespace Vessik.UI;

/// <summary>Asks the root of a type to hand out one of its panels; the root writes its answer into <see cref="panel"/>.</summary>
public sealed class RequestPanelEvent : BaseEvent
{
    public string rootType;

    public string panelType;

    /// <summary>An argument for the root.</summary>
    public object? value;

    /// <summary>The answer; none when the root has no such panel.</summary>
    public PanelController? panel;

    public RequestPanelEvent(Type pRootType, Type pPanelType, object? pValue)
    {
        rootType = pRootType.FullName ?? pRootType.Name;
        panelType = pPanelType.FullName ?? pPanelType.Name;
        value = pValue;
    }
}
