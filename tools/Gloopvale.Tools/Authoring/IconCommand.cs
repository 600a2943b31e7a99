/*
 * Renders an icon for each chosen edible, or for all that have a model when no ids are given.
 * Unknown ids stop the command before anything is rendered. Each model is loaded and captured in
 * turn while the session runs frames, and a failed capture is reported without stopping the rest.
 */
using Puddle.Assets;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tools.Authoring;

/// <summary>Renders edibles' icons from their models into the output folder; the shipped icons stay drawings.</summary>
internal static class IconCommand
{
    public static int Run(AuthorCommand command)
    {
        using var session = AuthorSession.Open(command.Output, render: true);
        var wanted = command.Args.ToHashSet(StringComparer.Ordinal);
        // Null entries and edibles without a model key are left out, since there is nothing to
        // render.
        var edibles = session.Database.allEdibles.Where(e => e is not null && !string.IsNullOrEmpty(e.prefabAssetReference.key)
            && (wanted.Count == 0 || wanted.Contains(e.id))).ToList();
        // Checked against the filtered list, so an existing edible without a model is refused as
        // well.
        var unknown = wanted.Where(id => edibles.All(e => e.id != id)).ToList();
        if (unknown.Count > 0)
        {
            throw new ArgumentException("no edible with a model is named " + string.Join(", ", unknown));
        }

        var camera = new SceneObject("Icon Camera").AddComponent<Camera>();
        camera.Enabled = false;
        var capture = new SceneObject("Icon Capture").AddComponent<OrthoIconCaptureDynamic>();
        capture.captureCamera = camera;
        capture.database = session.Database;
        capture.paddingFactor = 1.1f;
        capture.pixelsPerUnit = 200f;
        var failed = 0;
        foreach (var edible in edibles)
        {
            var template = AssetLibrary.Current.LoadAsync<SceneObject>(edible.prefabAssetReference.key).WaitForCompletion()!;
            var path = session.Run(() => capture.CaptureIconAsync(template));
            Console.WriteLine(path is null ? $"{edible.id}: no icon" : $"{edible.id}: {path}");
            failed += path is null ? 1 : 0;
        }

        // One missing icon is enough for exit code 1, though the others have been written.
        return failed == 0 ? 0 : 1;
    }
}
