namespace Puddle.UI.Graphics;

/// <summary>
/// A reference that template copies share instead of dropping: sprites, fonts and font materials are plain objects,
/// which copies skip, while a value like this one is carried over as it is.
/// </summary>
internal readonly record struct SharedRef<T>(T? Value)
    where T : class;
