namespace Vessik.UI;

/// <summary>A child that hears when its own flight to an arranged place begins and ends.</summary>
public interface ITweenItem
{
    // Components implement these explicitly: their own start handler has the same name.
    void OnStart();

    void OnFinish();
}
