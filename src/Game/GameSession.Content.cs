using System.Reflection;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Engine.Logging;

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
        if (fonts != null) PrefetchDistanceFieldFonts(fonts);
        AudioClipDecoder.Register(Assets, World.Services.Get<IAudioBackend>());
        RegisterRenderDecoders();
        Content.ContentTemplates.RegisterAll(Assets);
    }

    /// <summary>
    /// Distance fields take longest to rasterise, and the menu's texts use them: the backend starts on them as the
    /// game starts rather than when the preload reads their assets. Only the characters of the language the game
    /// is about to show come first (a tenth of the work for English); the other languages' follow in the
    /// background once the menu is up.
    /// </summary>
    private void PrefetchDistanceFieldFonts(IFontPrefetcher fonts)
    {
        string folder = Path.Combine(Assets.ContentRoot, "TMFont");
        if (!Directory.Exists(folder)) return;
        string table = Path.Combine(Assets.ContentRoot, "Table", TableFactory.FileName(typeof(LocalizationTable)));
        var language = PlayerPrefsSystem.LanguageFor(LanguageInForce(Options.Language == null ? ChosenLanguageForFonts() : null));
        foreach (var path in Directory.EnumerateFiles(folder, "*.asset", SearchOption.AllDirectories))
        {
            if (!FontAsset.IsSdfAsset(path)) continue;
            try
            {
                fonts.Prefetch(FontAsset.Load(path).Ref, () => LanguageCharacters.Of(File.ReadAllText(table), language));
            }
            catch (Exception ex) when (ex is IOException or FormatException or System.Text.Json.JsonException or UnauthorizedAccessException or InvalidDataException)
            {
                // Not lost: the preload reads the same asset and stops start-up with its file named.
            }
        }
    }

    /// <summary>The player's stored language for the fonts' head start; the language switch itself reads and reports it later.</summary>
    private eLanguage? ChosenLanguageForFonts()
    {
        try
        {
            return GameSettings.ChosenLanguageQuietly;
        }
        catch (Exception ex)
        {
            // Not lost: the save game's own first read meets the same problem and reports it as always.
            Log.Info($"The fonts start on the device's language: the preferences cannot be read yet ({ex.Message}).");
            return null;
        }
    }

    /// <summary>
    /// A distance-field font starts rasterising as soon as its asset is read. Regular fonts only stand behind the
    /// distance fields for characters they lack, so they load when a glyph reaches them, not during the start.
    /// </summary>
    private static FontAsset Prefetched(FontAsset font, IFontPrefetcher fonts)
    {
        if (font.Ref.Sdf) fonts.Prefetch(font.Ref);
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
