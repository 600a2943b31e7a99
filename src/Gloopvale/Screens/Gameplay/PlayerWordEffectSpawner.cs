using System.Collections;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// The praise words the slime sends (booster and power-up names, "Level Up!"): each pops at the next spawn point
/// in turn, in two layers (the word and its effect-font glow), and goes after 2 s.
/// </summary>
public sealed class PlayerWordEffectSpawner : Component
{
    /// <summary>The effect font's prefix a word may carry; the word's own layer shows the text without it.</summary>
    public const string EFFECT_PREFIX = "<font=\"PANTON-VORTA-EFFECT SDF\" material=\"PANTON-VORTA-EFFECT SDF Yellow\">";

    /// <summary>Seconds a word stays.</summary>
    public const float WORD_SECONDS = 2f;

    public List<UiLabel> wordEffectPrefabs = [];
    public List<Puddle.Scenes.Transform> spawnPoses = [];
    public List<UiLabel> spawnedWords = [];
    public int currentSpawnIndex;

    /// <summary>Pops a word: the phrase template when it holds a space, else the single-word one.</summary>
    public void SpawnWord(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (wordEffectPrefabs.Count == 0 || spawnPoses.Count == 0)
        {
            return;
        }

        var template = wordEffectPrefabs[text.Contains(' ', StringComparison.Ordinal) && wordEffectPrefabs.Count > 1 ? 1 : 0];
        var word = EngineObject.Instantiate(template.SceneObject, spawnPoses[currentSpawnIndex % spawnPoses.Count], false).GetComponent<UiLabel>()!;
        word.SceneObject.SetActive(true);
        word.Text = text.Replace(EFFECT_PREFIX, "", StringComparison.Ordinal);
        foreach (var layer in word.GetComponentsInChildren<UiLabel>(includeInactive: true))
        {
            if (!ReferenceEquals(layer, word))
            {
                layer.Text = text;
                break;
            }
        }

        currentSpawnIndex = (currentSpawnIndex + 1) % spawnPoses.Count;
        spawnedWords.Add(word);
        StartRoutine(Expire(word));
    }

    protected override void OnDisable()
    {
        foreach (var word in spawnedWords)
        {
            if (word.IsAlive())
            {
                Destroy(word.SceneObject);
            }
        }

        spawnedWords.Clear();
        currentSpawnIndex = 0;
    }

    private IEnumerator Expire(UiLabel word)
    {
        yield return Wait.Seconds(WORD_SECONDS);
        if (word.IsAlive())
        {
            Destroy(word.SceneObject);
        }

        spawnedWords.Remove(word);
        if (spawnedWords.Count == 0)
        {
            currentSpawnIndex = 0;
        }
    }
}
