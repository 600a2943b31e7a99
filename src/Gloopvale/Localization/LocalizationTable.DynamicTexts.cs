using Puddle.Scenes;
using Puddle.Text;
using Puddle.UI.Graphics;

namespace Gloopvale.Localization;

/// <summary>Labels registered at run time that show a table text and follow the loaded language.</summary>
public abstract partial class LocalizationTable<TTable, TId>
{
    private static readonly List<DynamicText> m_DynamicTexts = [];

    /// <summary>As the position form, with the key text's position (-1 when it is not a key).</summary>
    public static void RegisterDynamicText(SceneObject? pObj, string pLocalizedKey, string[]? pArgs) =>
        RegisterDynamicText(pObj, GetIndex(pLocalizedKey), pArgs);

    /// <summary>
    /// Shows the text of a key on the object's label now and after every language load. Registering the object again
    /// with another key or another arguments array shows the new text at once; with the same ones, only a language
    /// loaded since it was last shown changes it.
    /// </summary>
    public static void RegisterDynamicText(SceneObject? pObj, int pLocalizedKey, string[]? pArgs)
    {
        if (pObj is null)
        {
            return;
        }

        var entry = m_DynamicTexts.Find(d => ReferenceEquals(d.obj, pObj));
        if (entry is not null)
        {
            if (entry.key != pLocalizedKey || !ReferenceEquals(entry.args, pArgs))
            {
                entry.curLangIndex = -1;
                entry.key = pLocalizedKey;
                entry.args = pArgs;
            }

            Refresh(entry);
            return;
        }

        entry = new DynamicText { key = pLocalizedKey, obj = pObj, args = pArgs };
        Refresh(entry);
        m_DynamicTexts.Add(entry);
    }

    /// <summary>Stops following the object's label.</summary>
    public static void UnregisterDynamicText(SceneObject? pObj)
    {
        var index = m_DynamicTexts.FindIndex(d => ReferenceEquals(d.obj, pObj));
        if (index >= 0)
        {
            m_DynamicTexts.RemoveAt(index);
        }
    }

    /// <summary>Drops the entries of destroyed objects and refreshes the others, in registration order.</summary>
    private static void RefreshDynamicTexts()
    {
        m_DynamicTexts.RemoveAll(d => !d.obj.IsAlive());
        foreach (var entry in m_DynamicTexts)
        {
            Refresh(entry);
        }
    }

    private static void Refresh(DynamicText entry)
    {
        if (entry.curLangIndex == CurLangIndex)
        {
            return;
        }

        var text = (entry.args is { Length: > 0 } ? Get(entry.key, entry.args) : Get(entry.key)).ToString();
        if (FindLabel(entry.obj, TextMode.Rich) is { } rich)
        {
            rich.Text = text;
        }
        else if (FindLabel(entry.obj, TextMode.Plain) is { } plain)
        {
            plain.Text = text;
        }

        entry.curLangIndex = CurLangIndex;
    }

    /// <summary>The object's first label of that mode: rich labels read tags, plain ones show text as written.</summary>
    internal static UiLabel? FindLabel(SceneObject obj, TextMode mode) =>
        Array.Find(obj.GetComponents<UiLabel>(), l => l.Mode == mode);

    /// <summary>One registered label: the key it shows, with what arguments, and the language index it last showed.</summary>
    public sealed class DynamicText
    {
        public int key = -1;
        public SceneObject obj = null!;
        public string[]? args;
        public int curLangIndex = -1;
    }
}
