namespace Gloopvale.Tools.Sound;

/// <summary>Every sound the game ships: the menu's effects in the order of their ids, the level's effects and stars, then the music.</summary>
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

    /// <summary>The level's own effects and the result screen's star chimes; the button and coin sounds above serve there too.</summary>
    public static IReadOnlyList<SoundClip> Level { get; } =
    [
        new("coin_spawn", LevelSounds.CoinSpawn),
        new("mission_collect", LevelSounds.MissionCollect),
        new("mission_complete", LevelSounds.MissionComplete),
        new("booster_use", LevelSounds.BoosterUse),
        new("booster_freeze", LevelSounds.FreezeBooster),
        new("booster_magnet", LevelSounds.MagnetBooster),
        new("powerup_exp", LevelSounds.ExpPowerUp),
        new("powerup_time", LevelSounds.TimePowerUp),
        new("level_up", LevelSounds.LevelUp),
        new("level_lose", LevelSounds.Lose),
        new("level_win", LevelSounds.Win),
        new("explosion", LevelSounds.Explosion),
        new("slime_eat", LevelSounds.SlimeEat),
        new("collect_special", LevelSounds.CollectSpecial),
        new("dizzy", LevelSounds.DizzySound),
        new("spike", LevelSounds.Spike),
        new("spike_stab", LevelSounds.SpikeStab),
        new("star_1", () => LevelSounds.Star(1)),
        new("star_2", () => LevelSounds.Star(2)),
        new("star_3", () => LevelSounds.Star(3)),
    ];

    public static IReadOnlyList<SoundClip> Music { get; } =
    [
        new("music_main", () => MusicTrack.Render(Song.Menu)),
        new("music_level", () => MusicTrack.Render(Song.Level)),
    ];

    public static IEnumerable<SoundClip> All => Effects.Concat(Level).Concat(Music);
}
