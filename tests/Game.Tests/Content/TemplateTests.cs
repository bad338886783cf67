/*
 * Starts the game through TourGame, takes the addresses from its TemplateLocator and instantiates
 * the template behind each one under a probe canvas. Load exceptions and faults found in the log
 * go into one list, so a single run names all the broken templates.
 */
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Tests.Tour;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>Every object template the game registers can be made in the running game, cleanly.</summary>
public class TemplateTests
{
    [Fact]
    public void Every_registered_template_instantiates_without_errors_or_missing_pictures()
    {
        using var tour = TourGame.Start(eLanguage.EN);
        var game = tour.Host;
        var addresses = game.Assets.Locators.OfType<TemplateLocator>().Single().Keys.ToList();
        // Two known addresses must be in the list, so an empty one cannot pass the loop below
        // without making anything.
        Assert.Contains(ResourceStation.Address(eBundle.Game, "Platform", sFileExtension.Prefab), addresses);
        Assert.Contains(UiContent.Address(eUI.Option), addresses);

        // Start-up has already reported and logged things by now. Forgetting and clearing both
        // here leaves only what the templates themselves cause.
        MissingSpriteReports.Forget();
        game.LogCapture.Clear();
        var holder = new GameObject("TemplateProbe", game.World, new RectTransform());
        holder.AddComponent<Canvas>();
        var made = new List<GameObject>();
        var problems = new List<string>();
        foreach (var address in addresses)
        {
            // A template that throws is noted with its address and the loop goes on to the next.
            try
            {
#pragma warning disable RS0030, xUnit1031 // This thread owns the game's world: a template still loading its requirements is waited for so it is made here, and a failure comes as itself for the list.
                var template = game.Assets.LoadAsync<ObjectTemplate>(address).GetAwaiter().GetResult();
#pragma warning restore RS0030, xUnit1031
                made.Add(template.Instantiate(holder.Scene, holder.Transform));
            }
            catch (Exception ex)
            {
                problems.Add($"{address}: {ex.GetType().Name}: {ex.Message}");
            }
        }
        // Their first frames: Start and the sprite and font lookups that finish then.
        game.RunFrames(3);
        // Read before the objects are destroyed, so lines logged during teardown are not counted.
        problems.AddRange(LogChecks.Faults(game.LogCapture.Lines));
        foreach (var go in made) GameObject.Destroy(go);
        GameObject.Destroy(holder);
        game.RunFrames(1);

        Assert.True(problems.Count == 0, $"{addresses.Count} templates:\n" + string.Join("\n", problems));
    }
}
