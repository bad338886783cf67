/*
 * Runs the ELF and Mach-O symbol readers over raylib binaries from the local NuGet package folder
 * and compares the offsets they find with fixed values. The files are only read, never loaded, so
 * one machine can check the builds of other platforms. A separate table test covers the
 * translation of Windows mouse messages into button numbers.
 */
using WhiskerHeights.Raylib.Input;

namespace WhiskerHeights.App.Tests;

/// <summary>
/// The symbol readers find the window library's hidden functions in the raylib builds the game ships with. The
/// offsets are the ones <c>llvm-nm</c> prints for the pinned Raylib-cs package; a new package changes them here.
/// </summary>
public sealed class NativeSymbolTests
{
    private const string Package = "raylib-cs/7.0.2/runtimes";

    private static string Native(string relative)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // NUGET_PACKAGES is tried first, then the user's default folder, then a shared one. An
        // unset variable is skipped, and a folder without the file just passes the search on to
        // the next.
        foreach (var root in new[] { Environment.GetEnvironmentVariable("NUGET_PACKAGES"), Path.Combine(home, ".nuget", "packages"), "/opt/nuget/packages" })
        {
            if (string.IsNullOrEmpty(root)) continue;
            string path = Path.Combine(root, Package, relative);
            if (File.Exists(path)) return path;
        }
        throw new Xunit.Sdk.XunitException($"{Package}/{relative} is in no package folder");
    }

    /// <summary>
    /// The order matters: the four offsets in each data row below are compared with these names
    /// position by position.
    /// </summary>
    private static readonly string[] Names = ["InitWindow", "GetMousePosition", "glfwSetMouseButtonCallback", "glfwJoystickIsGamepad"];

    [Theory]
    [InlineData("linux-x64/native/libraylib.so", 0xdb4b0UL, 0xda3f0UL, 0x19aeb0UL, 0x19bb00UL)]
    [InlineData("osx-arm64/native/libraylib.dylib", 0x8c2c0UL, 0x92dccUL, 0x120834UL, 0x121478UL)]
    [InlineData("osx-x64/native/libraylib.dylib", 0x9d340UL, 0xa4cb0UL, 0x155c30UL, 0x1567c0UL)]
    public void Exported_and_hidden_functions_are_found_at_their_offsets(string file, ulong init, ulong mouse, ulong setButton, ulong isGamepad)
    {
        string path = Native(file);
        var found = file.EndsWith(".so", StringComparison.Ordinal) ? ElfSymbols.Find(path, Names) : MachOSymbols.Find(path, Names);
        // A name that was not found becomes 0, so a failure shows all four offsets side by side
        // instead of stopping at a missing key.
        Assert.Equal([init, mouse, setButton, isGamepad], Names.Select(n => found.GetValueOrDefault(n, 0UL)));
    }

    [Fact]
    public void Another_format_or_a_name_not_there_gives_nothing()
    {
        // Each reader refuses the other's files, and a missing name is absent, never a guess.
        Assert.Empty(MachOSymbols.Find(Native("linux-x64/native/libraylib.so"), Names));
        Assert.Empty(ElfSymbols.Find(Native("osx-arm64/native/libraylib.dylib"), Names));
        Assert.Empty(MachOSymbols.Find(Native("win-x64/native/raylib.dll"), Names));
        Assert.Empty(MachOSymbols.Find(Native("osx-arm64/native/libraylib.dylib"), ["NoSuchFunction"]));
    }

    /// <summary>
    /// For 0x020B and 0x020C the high word of wParam selects the button: 0x10000 holds 1 there and
    /// gives 3, 0x20000 holds 2 and gives 4. Messages that are no press or release give -1 with
    /// pressed false.
    /// </summary>
    [Theory]
    [InlineData(0x0201u, 0, 0, true)]
    [InlineData(0x0202u, 0, 0, false)]
    [InlineData(0x0204u, 0, 1, true)]
    [InlineData(0x0205u, 0, 1, false)]
    [InlineData(0x0207u, 0, 2, true)]
    [InlineData(0x0208u, 0, 2, false)]
    [InlineData(0x020Bu, 0x10000, 3, true)]
    [InlineData(0x020Cu, 0x20000, 4, false)]
    [InlineData(0x0200u, 0, -1, false)]
    [InlineData(0x0203u, 0, -1, false)]
    public void Windows_button_messages_give_the_window_library_button(uint message, long wParam, int button, bool pressed)
    {
        Assert.Equal(button, MouseButtonEvents.ButtonOf(message, (nint)wParam, out bool down));
        Assert.Equal(pressed, down);
    }
}
