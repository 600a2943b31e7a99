namespace Vessik;

/// <summary>A predicate without arguments: a countdown's break condition or a condition wait's trigger.</summary>
public delegate bool ConditionalDelegate();
