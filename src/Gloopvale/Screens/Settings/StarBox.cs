using System.Collections;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.Screens.Settings;

/// <summary>The rate box's five stars: a choice lights them in order, one every tenth of a second, and tells the box at once.</summary>
public sealed class StarBox : Component
{
    /// <summary>Seconds between one star's change and the next.</summary>
    public const float STEP_SECONDS = 0.1f;

    public List<StarRate> stars = [];
    public Sprite? on;
    public Sprite? off;

    /// <summary>The box told of each choice.</summary>
    public RateBox? rateBox;

    private Routine? m_visit;

    /// <summary>Chooses <paramref name="star"/> stars (1 to 5): the stars below it light up, the others go out.</summary>
    public void SetStar(int star)
    {
        if (m_visit is not null)
        {
            StopRoutine(m_visit);
        }

        m_visit = StartRoutine(IE_Visit(star));
        rateBox?.SetStar(star);
    }

    private IEnumerator IE_Visit(int star)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            var lit = i < star;
            stars[i].SetState(lit ? on : off, lit);
            yield return Wait.RealSeconds(STEP_SECONDS);
        }

        m_visit = null;
    }
}
