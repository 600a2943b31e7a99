using Puddle.Logging;

namespace Puddle.Channels;

/// <summary>The ordered handlers of a channel or variable, safe to change while they are being called.</summary>
/// <remarks>
/// A call runs over the handlers as they were when it began: handlers added or removed meanwhile count from the
/// next call (a raise nested inside a handler is such a next call). A handler that throws is logged and the rest
/// still run.
/// </remarks>
internal sealed class SubscriberList<THandler>
    where THandler : Delegate
{
    // Replaced, never changed, so a call in progress keeps iterating the array it started with.
    private THandler[] m_handlers = [];

    public int Count => m_handlers.Length;

    public void Add(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        m_handlers = [.. m_handlers, handler];
    }

    /// <summary>Removes the latest subscription of handler, if there is one.</summary>
    public void Remove(THandler handler)
    {
        var index = Array.LastIndexOf(m_handlers, handler);
        if (index < 0)
        {
            return;
        }

        var handlers = m_handlers;
        m_handlers = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
    }

    public void Clear() => m_handlers = [];

    /// <summary>Calls every handler in subscription order with the argument, through call.</summary>
    public void Invoke<TArg>(TArg argument, Action<THandler, TArg> call)
    {
        foreach (var handler in m_handlers)
        {
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
