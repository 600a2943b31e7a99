using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Puddle.UI.TextEffects;

/// <summary>
/// Reveals the label on its object character by character and plays text appearances on each character as it
/// shows ("Level Up!" popping in letter by letter). Characters not yet due are hidden.
/// </summary>
public sealed class UiTextAnimator : Component, IGlyphModifier
{
    /// <summary>The font size at which an appearance's intensity is 1.</summary>
    public const float REFERENCE_FONT_SIZE = 36f;

    private readonly List<TextAppearance> m_appearances = [];
    private readonly List<TextQuad> m_scratch = [];
    private AppearingCharacter? m_character;
    private float m_elapsed;
    private bool m_playing;
    private bool m_finished;

    /// <summary>Characters revealed per second (0 or less: all at once, still playing their appearances).</summary>
    public float CharactersPerSecond { get; set; } = 30f;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Plays in real time, so texts animate while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    public IReadOnlyList<TextAppearance> Appearances => m_appearances;

    public bool IsPlaying => m_playing;

    /// <summary>Raised once every character has fully appeared.</summary>
    public event Action? Finished;

    /// <summary>Adds an appearance by spec ("grow a=1.3"); false, with a warning, for an unknown name or bad modifier.</summary>
    public bool AddAppearance(string spec)
    {
        var appearance = TextAppearances.Create(spec);
        if (appearance is null)
        {
            Log.Warning($"text appearance '{spec}' is unknown or malformed");
            return false;
        }

        m_appearances.Add(appearance);
        return true;
    }

    public void AddAppearance(TextAppearance appearance) => m_appearances.Add(appearance);

    public void ClearAppearances() => m_appearances.Clear();

    /// <summary>Starts revealing the label's current text from its first character.</summary>
    public void Play()
    {
        m_elapsed = 0f;
        m_playing = true;
        m_finished = false;
        foreach (var a in m_appearances)
        {
            a.ResetContext();
        }

        Label?.SetMeshDirty();
    }

    /// <summary>Shows every character in its final place at once.</summary>
    public void ShowAll()
    {
        m_playing = false;
        Label?.SetMeshDirty();
        Finish();
    }

    private UiLabel? Label => GetComponent<UiLabel>();

    public void ModifyQuads(UiLabel label, TextLayout layout, List<TextQuad> quads)
    {
        if (!m_playing)
        {
            return;
        }

        // Quads come grouped by layer; gather each character's quads together so an effect moves them as one.
        m_scratch.Clear();
        m_scratch.AddRange(quads);
        m_scratch.Sort(static (a, b) => a.Character != b.Character ? a.Character.CompareTo(b.Character) : a.Layer.CompareTo(b.Layer));
        quads.Clear();
        m_character ??= new AppearingCharacter(m_scratch);
        var intensity = (layout.FontSize > 0f ? layout.FontSize : label.FontSize) / REFERENCE_FONT_SIZE;
        var start = 0;
        while (start < m_scratch.Count)
        {
            var index = m_scratch[start].Character;
            var end = start;
            while (end < m_scratch.Count && m_scratch[end].Character == index)
            {
                end++;
            }

            var due = CharactersPerSecond > 0f ? index / CharactersPerSecond : 0f;
            var passed = m_elapsed - due;
            if (passed >= 0f)
            {
                m_character.Reset(index, start, end - start, passed, intensity);
                foreach (var a in m_appearances)
                {
                    if (passed < a.Duration)
                    {
                        m_character.Duration = a.Duration;
                        a.Apply(m_character);
                    }
                }

                for (var i = start; i < end; i++)
                {
                    quads.Add(m_scratch[i]);
                }
            }

            start = end;
        }

        // Restore drawing order: shadows, outlines, then faces, as the layout gave them.
        quads.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Character.CompareTo(b.Character));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        if (!m_playing || Label is not { } label)
        {
            return;
        }

        m_elapsed += IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        label.SetMeshDirty();
        var count = label.Layout?.Characters.Count ?? 0;
        var longest = 0f;
        foreach (var a in m_appearances)
        {
            longest = Math.Max(longest, a.Duration);
        }

        var lastDue = CharactersPerSecond > 0f ? Math.Max(0, count - 1) / CharactersPerSecond : 0f;
        if (m_elapsed >= lastDue + longest)
        {
            m_playing = false;
            Finish();
        }
    }

    private void Finish()
    {
        if (!m_finished)
        {
            m_finished = true;
            Finished?.Invoke();
        }
    }
}
