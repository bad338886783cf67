using System.Reflection;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game;

// Content decoders and the table check.
public sealed partial class GameSession
{
    private void RegisterDecoders()
    {
        Assets.RegisterDecoder(AnimationCurveScriptableObject.Load, IsCurveSet);
        // The backend may start rasterising a font as soon as its asset is read, well before its first text.
        var fonts = World.Services.TryGet<IFontPrefetcher>();
        Assets.RegisterDecoder<FontAsset>(fonts == null ? FontAsset.Load : p => Prefetched(FontAsset.Load(p), fonts),
            static p => FontAsset.IsFontFile(p) || FontAsset.IsSdfAsset(p));
        AudioClipDecoder.Register(Assets, World.Services.Get<IAudioBackend>());
        RegisterRenderDecoders();
        Content.ContentTemplates.RegisterAll(Assets);
    }

    private static FontAsset Prefetched(FontAsset font, IFontPrefetcher fonts)
    {
        fonts.Prefetch(font.Ref);
        return font;
    }

    private static bool IsCurveSet(string path) =>
        path.EndsWith(".asset", StringComparison.Ordinal) && path.Replace('\\', '/').Contains("/ScriptableObject/", StringComparison.Ordinal);

    private static readonly MethodInfo LoadJsonMethod =
        typeof(ResourceStation).GetMethod(nameof(ResourceStation.LoadJson))!;

    /// <summary>Builds every game table once, so a broken or missing one stops start-up with its file named.</summary>
    private static async Task ValidateTables()
    {
        ResourceStation.PrebuildTables(TableFactory.TableTypes);
        foreach (var type in TableFactory.TableTypes)
        {
            string address = ResourceStation.Address(eBundle.Table, type.Name, sFileExtension.Json);
            try
            {
                await (Task)LoadJsonMethod.MakeGenericMethod(type).Invoke(null, null)!;
            }
            catch (TargetInvocationException ex) when (ex.InnerException is ContentException content)
            {
                throw content;
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                throw new ContentException(address, ex.InnerException.Message, ex.InnerException);
            }
            catch (Exception ex) when (ex is not ContentException)
            {
                throw new ContentException(address, ex.Message, ex);
            }
        }
    }
}
