using Puddle.Logging;

namespace Puddle;

/// <summary>
/// The components a module steps each frame. Removal during a pass leaves a gap, swept after it; members added
/// during a pass wait for the next. A member that throws is logged and the others go on.
/// </summary>
internal sealed class ModuleMembers<T>
    where T : class
{
    private readonly List<T?> m_members = [];
    private int m_gaps;

    public int Count => m_members.Count - m_gaps;

    public void Add(T member) => m_members.Add(member);

    public void Remove(T member)
    {
        var i = m_members.IndexOf(member);
        if (i >= 0)
        {
            m_members[i] = null;
            m_gaps++;
        }
    }

    public void ForEach(Action<T> step)
    {
        var count = m_members.Count;
        for (var i = 0; i < count; i++)
        {
            if (m_members[i] is not { } member)
            {
                continue;
            }

            try
            {
                step(member);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        if (m_gaps > 0)
        {
            m_members.RemoveAll(static m => m is null);
            m_gaps = 0;
        }
    }
}
