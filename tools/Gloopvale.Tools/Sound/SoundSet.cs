namespace Gloopvale.Tools.Sound;

/// <summary>Every sound the game ships: the effects in the order of their ids, then the music.</summary>
public static class SoundSet
{
    public static IReadOnlyList<SoundClip> Effects { get; } =
    [
        new("Button_new", EffectSounds.ButtonClick),
        new("Coin_Collect", EffectSounds.CoinCollect),
        new("Complete", EffectSounds.LevelComplete),
        new("element_appear", EffectSounds.ElementAppear),
        new("item_collect", EffectSounds.ItemCollect),
        new("item_pop", EffectSounds.ItemPop),
        new("Open_Magic_Chest", EffectSounds.OpenMagicChest),
        new("sfx_bar_fill", EffectSounds.BarFill),
    ];

    public static SoundClip Music { get; } = new("music_main", MusicTrack.Render);

    public static IEnumerable<SoundClip> All => Effects.Append(Music);
}
