namespace Gloopvale.Theme;

/// <summary>The kinds of button the kit draws, each with its colour and what it usually shows.</summary>
public enum ButtonStyle
{
    /// <summary>Green: the main action (play, continue, claim).</summary>
    Play,

    /// <summary>Yellow with a coin icon before the price.</summary>
    Coins,

    /// <summary>Purple with the video badge: watch an advert for something.</summary>
    Ad,

    /// <summary>Blue: a secondary action.</summary>
    Blue,

    /// <summary>Red: leaving, giving up, closing.</summary>
    Red,

    /// <summary>Grey and not pressable: an action not available now.</summary>
    Disabled,
}
