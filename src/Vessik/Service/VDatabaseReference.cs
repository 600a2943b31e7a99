namespace Vessik.Service;

/// <summary>A location in the realtime database; a placeholder while the database is left out of the build.</summary>
public sealed class VDatabaseReference
{
}
