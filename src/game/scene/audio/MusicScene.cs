/*
 * Builds the music controller from an audio source of its own and two song lists, one naming files
 * by path, the other pairing file names with the asset catalogue.
 */
namespace Tilewright.Game;

/// <summary>The music player and its songs.</summary>
public static class MusicScene
{
    public static SceneObject build(Components components, IAssetCatalogue catalogue)
    {
        BuiltInSong[] built_in =
        [
            new("Windowsill", "music/windowsill.ogg"),
            new("Paper Boats", "music/paper_boats.ogg"),
            new("Far Hills", "music/far_hills.ogg"),
        ];
        DownloadableSong[] downloadable =
        [
            new("Tea and Toast", new(catalogue, "tea_and_toast.ogg")),
            new("Fireflies", new(catalogue, "fireflies.ogg")),
            new("Marble Run", new(catalogue, "marble_run.ogg")),
        ];

        // The same instance is stored on components and attached to the scene object returned
        // below.
        components._music_controller = new(components.world.Audio.CreateSource(), catalogue, built_in, downloadable);
        return new SceneObject("Music") { Components = { components._music_controller } };
    }
}
