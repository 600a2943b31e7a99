using Puddle.Assets;

namespace Vessik;

/// <summary>Reads text files of the application's content at once, releasing each after reading.</summary>
internal static class TextResources
{
    /// <summary>
    /// The text at <paramref name="path"/> under the content folder (the extension may be left out when one file
    /// alone matches); none when there is no such file, it cannot be read, or the path leads out of the folder.
    /// </summary>
    public static string? Read(string path)
    {
        var handle = AssetLibrary.Current.LoadPathAsync<TextFile>(path, AssetKinds.Text);
        try
        {
            return handle.WaitForCompletion()?.Text;
        }
        finally
        {
            handle.Release();
        }
    }
}
