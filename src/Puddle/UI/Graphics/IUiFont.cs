namespace Puddle.UI.Graphics;

/// <summary>A font asset as labels refer to it: compared by identity, named for aliases and logs.</summary>
public interface IUiFont
{
    string Name { get; }
}
