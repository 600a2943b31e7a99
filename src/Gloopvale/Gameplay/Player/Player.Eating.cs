/*
 * Turns physics contacts into bites and damage for the slime. Trigger contacts go through TryEat
 * to OnPlayerEat, which plays the bite, passes the gain to AddExp, counts missions down and, once
 * all are complete, runs WinMoment. Damage takes a separate path: OnPlayerExplode and OnSpikeHit
 * lower health and either start a stun or end in Die, which OnPlayOn reverses. The flags isDone
 * and isAlive gate these paths. The bite timers and the per-frame bite allowance are only spent or
 * set here; OnFrame counts the timers down and OnLateFrame refills the allowance.
 */
using System.Collections;
using System.Numerics;
using Gloopvale;
using Gloopvale.Data;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Services.Device;
using Puddle.Timing;
using Puddle.Tweening;
using Vessik;

namespace Orvane.Gloopvale;

public partial class Player : ITriggerHandler, ICollisionHandler
{
    public const float StunSeconds = 3f;
    public const float ExplodeSeconds = 1.33f;
    /// <summary>
    /// A combo starts at 0.8 and each sounded bite multiplies the pitch by 1.04: 0.8, 0.832, about
    /// 0.865, and so on until the cap of 1.8 holds it.
    /// </summary>
    public const float ComboStartPitch = 0.8f;
    public const float ComboPitchStep = 1.04f;
    public const float ComboPitchCap = 1.8f;

    /// <summary>
    /// The latest stun, kept so that a second hit or a death can stop it before its wait is over.
    /// </summary>
    private Routine? m_stun;

    /// <summary>The win moment has come: the slime is done, facing the camera, and no longer hurt.</summary>
    private bool CanBeHurt => !isDone && InPlay;

    public void OnTriggerEnter(Shape other) => TryEat(other);

    /// <summary>
    /// Offering again while contact lasts lets an edible refused earlier, because the frame's
    /// allowance was spent or the slime was too small, be eaten later without a new touch.
    /// </summary>
    public void OnTriggerStay(Shape other) => TryEat(other);

    /// <summary>Wakes an edible the body runs into; a rolling slime knocks it away.</summary>
    public void OnCollisionEnter(ContactInfo contact)
    {
        if (contact.OtherBody?.GetComponent<Edible>() is not { } edible)
        {
            return;
        }

        edible.EnablePhysic(false);
        if (rolling)
        {
            SpawnHit(edible);
            // The impulse is twice the slime's velocity, applied at the contact point, so a faster
            // roll knocks harder and a slime without a body adds nothing.
            contact.OtherBody.AddImpulseAtPoint((rb?.Velocity ?? Vector3.Zero) * 2f, contact.Point);
        }
    }

    /// <summary>Offers a touched collider to the slime: swallowed when alive, in play and the edible is not refused.</summary>
    public void TryEat(Shape other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // Without a stage manager the level counts as playing, so the slime can also eat outside a
        // level loop.
        if (!isAlive || isDone || !InPlay || !(stageManager?.levelPlaying ?? true))
        {
            return;
        }

        if (other.AttachedBody?.GetComponent<Edible>() is not { canBeEaten: true } edible)
        {
            return;
        }

        // A rolling slime passes over bombs without swallowing them; other edibles are still eaten
        // while it rolls.
        if (rolling && edible.edibleDefinition?.id == BoomEdible.BombId)
        {
            return;
        }

        OnPlayerEat(edible);
    }

    /// <summary>One bite: sound, effects, experience, coins and collection pieces, the missions and the win moment.</summary>
    public void OnPlayerEat(Edible edible)
    {
        ArgumentNullException.ThrowIfNull(edible);
        // The allowance caps bites per frame, 5 by default. Size is tested against the level
        // before this bite, as AddExp may raise it further down.
        if (isDone || !InPlay || !(stageManager?.levelPlaying ?? true) || edibleEatenInFrame <= 0 || !edible.CanBeEaten(currentLevelSize.Value))
        {
            return;
        }

        PlayBiteSound();
        edibleEatenInFrame--;
        // Roll clears canInteruptAnimation and RollOut sets it again, so bites in between do not
        // cut into the booster's animations.
        if (animator is { } anim && anim.CurrentStateName != "Magnet Booster" && canInteruptAnimation)
        {
            anim.Play("Eat");
        }

        if (rolling)
        {
            SpawnHit(edible);
        }

        eatVFX?.Play();
        var definition = edible.edibleDefinition;
        var gained = edible.OnEaten(mouthPosition ?? Transform, this, !rolling);
        var type = definition?.setType ?? GameSettings.FallingItemSetType.OTHER_ITEMS;
        AddExp(gained, type);
        var id = definition?.id ?? "";
        eatenEdiblesList.Add(id);
        var hud = stageManager?.gameplayUI?.GetComponent<GameplayUI>();
        if (type == GameSettings.FallingItemSetType.COIN)
        {
            coinCollected += definition?.coinValue ?? 0;
            hud?.coinCollectionGameplayUI?.UpdateCollectionProgress(definition?.icon, coinCollected, mouthPosition);
            AudioLibrary.PlayClipAtPoint(audioLibrary?.coinCollectSound, Transform.Position);
        }
        else if (type == GameSettings.FallingItemSetType.COLLECTION)
        {
            specialItemCollected++;
            hud?.boxCollectionGameplayUI?.UpdateCollectionProgress(definition?.icon, specialItemCollected, mouthPosition);
            AudioLibrary.PlayClipAtPoint(audioLibrary?.collectSpecial, Transform.Position);
        }

        // Coin levels skip the count altogether, so eating there never brings the win moment.
        if (!IsCoinLevel && CountMission(id))
        {
            WinMoment();
        }

        edibleEatenEvent?.Raise(edible);
        if (hapticCooldown <= 0f)
        {
            if (m_playerModel?.data is { hapticOn: true })
            {
                Haptic(HapticKind.MediumImpact);
            }

            // Restarted even when haptics are off; bites within the next 0.1 seconds give no
            // pulse.
            hapticCooldown = 0.1f;
        }
    }

    /// <summary>Counts the first mission of this id down; true when every mission is then complete.</summary>
    public bool CountMission(string id)
    {
        var mission = missions.Find(m => m.Id == id);
        if (mission is not null)
        {
            mission.Count--;
        }

        // Counts can fall below zero when more is eaten than asked, hence the test for zero or
        // less. An empty mission list counts as complete.
        return missions.TrueForAll(m => m.Count <= 0);
    }

    /// <summary>
    /// The first bite of a combo always sounds. Later ones sound only once the delay has run out; a
    /// bite inside the delay is silent and does not extend the combo time.
    /// </summary>
    private void PlayBiteSound()
    {
        if (eatComboTimer <= 0f)
        {
            eatComboTimer = eatComboTime;
            PlayBite(ComboStartPitch);
        }
        else if (eatSFXDelayTimer <= 0f)
        {
            eatComboTimer = eatComboTime;
            PlayBite(MathF.Min(ComboPitchCap, (eatSFX?.pitch ?? ComboStartPitch) * ComboPitchStep));
            eatSFXDelayTimer = eatSFXDelay;
        }
    }

    private void PlayBite(float pitch)
    {
        if (eatSFX is not { } source)
        {
            return;
        }

        // Set even when sound is off, because the next step of the combo is worked out from the
        // source's current pitch.
        source.pitch = pitch;
        if (m_playerModel?.data is not { sfxOn: false })
        {
            source.Play();
        }
    }

    private void SpawnHit(Edible edible)
    {
        if (edibleHitVFX is { } template && edible.Renderer is { } renderer)
        {
            Instantiate(template, renderer.WorldBounds.Center, Quaternion.Identity);
        }
    }

    private void WinMoment()
    {
        InputManager.instance?.DisableInput(true);
        isDone = true;
        // Set on the animator directly, since SetAnimatorBool ignores calls once isDone is true.
        animator?.SetBool("MagnetBooster", false);
        playerReceiveExpEvent?.Raise(-1f);
        eatenEdibleHashset.UnionWith(eatenEdiblesList);
        DismissBoosters();
        if (graphic is { } turned)
        {
            // Victory waits for the turn to finish, so it plays facing the camera.
            turned.RotateTo(new Vector3(0f, 180f, 0f), 0.4f).OnComplete(() => animator?.Play("Victory"));
        }

        stageManager?.StopStageTimer();
        StartRoutine(PlayLater(winVFX, 0.8f));
    }

    private static IEnumerator PlayLater(Puddle.Particles.Emitter? effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        effect?.Play();
    }

    /// <summary>One point of damage: the first stuns for three seconds, the last destroys the slime.</summary>
    public void OnPlayerExplode()
    {
        if (health <= 0 || !CanBeHurt)
        {
            return;
        }

        health--;
        EventDispatcher.Raise(new PlayerChangeHealthEvent(health));
        if (health > 0)
        {
            stunVFX?.Play();
            animator?.Play("Slime_Stun");
            // Without this, the earlier stun would end first and give the input back in the middle
            // of the new one.
            StopRoutine(m_stun);
            m_stun = StartRoutine(Stun());
            return;
        }

        DismissBoosters();
        if (rb is { } body)
        {
            body.Velocity = Vector3.Zero;
        }

        Die();
    }

    /// <summary>A spike's two points of damage, which end the slime at once; the spike is kept for the revive.</summary>
    public void OnSpikeHit(Spike spike)
    {
        if (!isAlive || !CanBeHurt)
        {
            return;
        }

        DismissBoosters();
        // From full health this leaves 0, from one point -1; both are fatal.
        health -= 2;
        EventDispatcher.Raise(new PlayerChangeHealthEvent(health));
        spikeHitted = spike;
        Die();
    }

    /// <summary>The revive after a loss: full health, the spike's set restarted, the timer running again.</summary>
    public void OnPlayOn()
    {
        if (spikeHitted)
        {
            spikeHitted!.OnPlayOn();
            spikeHitted = null;
        }

        isAlive = true;
        health = 2;
        EventDispatcher.Raise(new PlayerChangeHealthEvent(health));
        animator?.Play("Locomotion");
        if (stageManager is { } manager)
        {
            manager.PauseTimer = false;
            manager.inPlay = true;
        }
    }

    private void Die()
    {
        if (stageManager is { } manager)
        {
            manager.PauseTimer = true;
        }

        isAlive = false;
        animator?.Play("Slime_Die");
        // A stun still waiting could otherwise finish after a quick revive and act on the living
        // slime.
        StopRoutine(m_stun);
        StartRoutine(Explode());
    }

    private IEnumerator Stun()
    {
        InputManager.instance?.DisableInput(true);
        var dizzy = AudioLibrary.PlayClipAtPoint(audioLibrary?.dizzySound, Transform.Position);
        yield return Wait.Seconds(StunSeconds);
        // Input stays off if the slime has won, died or left play during the wait.
        if (!isDone && isAlive && InPlay)
        {
            InputManager.instance?.DisableInput(false);
        }

        dizzy?.Stop();
        if (isAlive)
        {
            animator?.Play("Locomotion");
        }
    }

    private IEnumerator Explode()
    {
        InputManager.instance?.DisableInput(true);
        yield return Wait.Seconds(ExplodeSeconds);
        // Checked after the wait, so a level that left play meanwhile does not report the
        // explosion.
        if (InPlay)
        {
            onExploded?.Invoke();
        }
    }
}
