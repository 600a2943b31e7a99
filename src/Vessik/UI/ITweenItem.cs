namespace Vessik.UI;

/// <summary>A child that hears when its own flight to an arranged place begins and ends.</summary>
public interface ITweenItem
{
    void OnStart();

    void OnFinish();
}
