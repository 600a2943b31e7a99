namespace Orvane.Gloopvale;

/// <summary>A booster the slime can run for a while (size, magnet, navigation, freeze), by its button index.</summary>
public class Booster
{
    public int index;

    /// <summary>Seconds left while running.</summary>
    public float timer;
    public bool active;

    /// <summary>Counts the running booster down.</summary>
    public virtual void Tick(float deltaTime) => timer -= deltaTime;

    /// <summary>Ends the booster.</summary>
    public virtual void Dismiss()
    {
        active = false;
        timer = 0f;
    }
}

/// <summary>A power-up the slime can use (0 experience, 1 time).</summary>
public class PowerUp
{
    public int index;
}
