/*
 * Checks that Transform.Find follows a path one direct child at a time, matching whole names, and
 * gives null as soon as a step has no match.
 */
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

public class CoreTransformPathTests
{
    /// <summary>
    /// Empty segments are skipped, so doubled or outer slashes do no harm and an empty path returns
    /// the start itself. "Spin" alone fails because it is a grandchild.
    /// </summary>
    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Spin/Sprite", "Sprite")]
    [InlineData("Body//Spin", "Spin")]
    [InlineData("/Body/Spin/", "Spin")]
    [InlineData("", "Cat")]
    [InlineData("Spin", null)]
    [InlineData("Bod", null)]
    [InlineData("Body/Spin/Sprite/Shadow", null)]
    [InlineData("Body/Missing/Sprite", null)]
    public void Find_walks_a_slash_separated_path_of_child_names(string path, string? expected)
    {
        var world = TestWorld.Make();
        var cat = world.Object("Cat");
        var body = world.Object("Body", cat);
        // Shares a prefix with "Body", to catch matching on part of a name.
        world.Object("Bodyguard", cat);
        var spin = world.Object("Spin", body);
        world.Object("Sprite", spin);

        Assert.Equal(expected, cat.Transform.Find(path)?.Name);
    }
}
