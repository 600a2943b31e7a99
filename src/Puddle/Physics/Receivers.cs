using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Physics;

/// <summary>
/// Finds the live handler components for one side of a pair (the shape's object, then its body's object) and calls
/// them, logging a handler's exception and going on.
/// </summary>
internal sealed class Receivers<THandler>
    where THandler : class
{
    private readonly List<THandler> m_found = [];
    private readonly List<THandler> m_live = [];

    /// <summary>The enabled handlers of the side; the list is reused by the next call.</summary>
    public List<THandler> Of(Shape shape, SceneObject? bodyObject)
    {
        m_live.Clear();
        Collect(shape.OwnerOrNull);
        if (!ReferenceEquals(bodyObject, shape.OwnerOrNull))
        {
            Collect(bodyObject);
        }

        return m_live;
    }

    /// <summary>Calls the handler method for <paramref name="kind"/>; pass static lambdas, which allocate nothing.</summary>
    public static void Notify<TArg>(ReportKind kind, List<THandler> handlers, TArg arg, Action<THandler, TArg> enter,
        Action<THandler, TArg> stay, Action<THandler, TArg> exit)
    {
        var call = kind switch
        {
            ReportKind.Enter => enter,
            ReportKind.Stay => stay,
            _ => exit,
        };

        for (var i = 0; i < handlers.Count; i++)
        {
            var handler = handlers[i];

            // A handler earlier in the list may have switched this one off.
            if (handler is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void Collect(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        m_found.Clear();
        obj.GetComponents(m_found);
        foreach (var handler in m_found)
        {
            if (handler is Component { IsActiveAndEnabled: true })
            {
                m_live.Add(handler);
            }
        }
    }
}
