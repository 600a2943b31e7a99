namespace Puddle.Testing;

/// <summary>Puts something that is not a file where a data file belongs: "directory" (with a file inside) or "named pipe".</summary>
public static class NotAFile
{
    public static void Put(string what, string path)
    {
        switch (what)
        {
            case "directory":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            case "named pipe":
                NamedPipe.Make(path);
                break;
            default:
                throw new ArgumentException($"\"{what}\" is neither \"directory\" nor \"named pipe\"", nameof(what));
        }
    }
}
