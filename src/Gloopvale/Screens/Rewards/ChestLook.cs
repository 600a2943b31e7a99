namespace Gloopvale.Screens.Rewards;

/// <summary>The four chests, told apart by colour and shape: a gift box, and the first, second and third places' chests.</summary>
public enum ChestLook
{
    Gift,
    First,
    Second,
    Third,
}
