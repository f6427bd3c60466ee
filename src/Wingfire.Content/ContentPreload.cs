using System.Threading.Tasks;
using Wingfire.Content.Art;
using Wingfire.Content.AudioSetup;

namespace Wingfire.Content;

/// <summary>
/// Makes everything the game draws and plays before the first frame: every sprite the catalogue
/// knows (a sprite added to the catalogue is included without more ado) and the whole sound bank.
/// Painting a sprite in the middle of play costs a frame several milliseconds and megabytes.
/// </summary>
public static class ContentPreload
{
    /// <summary>Starts the work on the thread pool; the sprites and the sounds each spread over the cores.</summary>
    public static Task Start() => Task.WhenAll(Task.Run(SpriteLibrary.BuildAll), Task.Run(AudioObjects.Preload));

    /// <summary>Does it all now and returns when it is done.</summary>
    public static void All() => Start().GetAwaiter().GetResult();
}
