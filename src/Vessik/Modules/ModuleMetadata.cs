namespace Vessik.ModulePattern;

/// <summary>A discovered module class with its declared key, auto-create flag and load order.</summary>
public readonly record struct ModuleMetadata(Type ModuleType, string Key, bool AutoCreate, int LoadOrder);
