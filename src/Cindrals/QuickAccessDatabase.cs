namespace Cindrals;

/// <summary>A configuration asset named "QuickAccessDatabase", with no fields of its own.</summary>
public sealed class QuickAccessDatabase : ScriptableSetting<QuickAccessDatabase>
{
}
