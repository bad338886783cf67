using System.Runtime.CompilerServices;

namespace WhiskerHeights.Game.Content.Templates;

/// <summary>Adds the play field's templates and scene wiring to the content registries when the game assembly loads.</summary>
internal static class PlayContentHooks
{
#pragma warning disable CA2255 // The registries are the game's own; hooking them at load keeps the composition in one place.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Hook()
    {
        ContentTemplates.Add(PlayTemplates.Register);
        PlayScene.Building += PlayField.Wire;
        PlayScene.Building += PlayFxBuild.Wire;
    }
}
