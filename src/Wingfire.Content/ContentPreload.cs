using System;
using System.Threading.Tasks;
using Wingfire.Content.Art;
using Wingfire.Content.AudioSetup;

namespace Wingfire.Content;

/// <summary>
/// Makes everything the game draws and plays: every sprite the catalogue knows (a sprite added to
/// the catalogue is included without more ado) and the whole sound bank. Painting a sprite in the
/// middle of play costs a frame several milliseconds and megabytes, so it is all made at launch; but
/// the first frame does not wait for it. Sprites and clips are each made once, on first use, by
/// whichever thread asks first: the game thread, when its scene asks for one, makes it at once (or
/// waits for the painter already on it), while the background goes through the rest. By the time a
/// later scene needs a sprite the background has long painted it (the whole takes well under a
/// second of the cores, and the splash alone plays for seconds).
/// </summary>
public static class ContentPreload
{
    /// <summary>
    /// Starts the work in the background and returns at once. It takes half the cores: the other half
    /// is left to the game thread, which meanwhile builds its first scenes and makes what they show
    /// first, to the compiler and to the collector (measured: with every core but one painting, the
    /// first frame came later, not sooner). The sprites go first
    /// (a scene asks for dozens as it is built, a clip only when it plays), then the sounds, when
    /// the run has any: a run without sound plays nothing, and knows the songs' lengths without them;
    /// it makes only the effects, whose lengths it asks for as it plays them.
    /// </summary>
    public static Task Start(bool sounds = true) => Start(sounds, out _);

    /// <summary>
    /// As <see cref="Start(bool)"/>; <paramref name="painted"/> completes once the sprites are made,
    /// before the music (a run that waits for its pictures need not wait for every song: a piece
    /// that is not ready yet plays as soon as it is).
    /// </summary>
    public static Task Start(bool sounds, out Task painted)
    {
        int threads = Math.Max(1, Environment.ProcessorCount / 2);
        Task sprites = Task.Run(() => SpriteLibrary.BuildAll(threads));
        painted = sprites;
        return sprites.ContinueWith(done =>
        {
            done.GetAwaiter().GetResult();
            if (sounds) AudioObjects.Preload(threads);
            else AudioObjects.PreloadEffects();
        }, TaskScheduler.Default);
    }

    /// <summary>Does it all now, over every core, and returns when it is done.</summary>
    public static void All()
    {
        AudioObjects.Preload();
        SpriteLibrary.BuildAll();
    }
}
