/*
 * Checks that a layout group places its children again after a change that affects them and
 * otherwise leaves them alone. CountingRow counts its passes, and the test lets a row settle,
 * makes one named change and looks for a further pass. It then compares the cells' canvas
 * rectangles with those after one more step.
 */
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Tests;

/// <summary>A layout group places its children again exactly when something it reads has changed.</summary>
public class UILayoutTests
{
    /// <summary>A row of 50 x 50 cells that counts how often it placed them.</summary>
    private sealed class CountingRow : LayoutGroup
    {
        private float gap;

        public int Layouts { get; private set; }

        public float Gap
        {
            get => gap;
            set => Change(ref gap, value);
        }

        protected override Vector2 Place(int index, int count, Vector2 size, out Vector2 topLeft)
        {
            // Place runs once per child, so counting at index 0 counts whole passes.
            if (index == 0) Layouts++;
            // Three cells with a gap of 20 are 150 + 40 = 190 wide, and cell 1 starts 70 to the
            // right of the aligned row's left edge.
            topLeft = AlignOffset(new Vector2(count * 50 + (count - 1) * gap, 50), size) + new Vector2(index * (50 + gap), 0);
            return new Vector2(50, 50);
        }
    }

    /// <summary>
    /// Each name selects a case in the test's switch. "cell removed" has none and takes the default
    /// branch, as would any name added here without its own case.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "gap", "alignment", "page size", "cell hidden", "cell moved by hand", "cell resized by hand", "cell order",
        "cell added", "cell removed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_children_are_placed_again_after_a_change_and_only_then(string change)
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var page = t.MakeRect("Page", canvas.Transform, 400, 300);
        var row = page.GameObject.AddComponent<CountingRow>();
        row.ChildAlignment = TextAnchor.UpperCenter;
        var cells = new List<RectTransform>();
        // Made 1 x 1, so the 50 x 50 size can only come from the row.
        for (int i = 0; i < 3; i++) cells.Add(t.MakeRect("Cell" + i, page, 1, 1));
        t.Step();
        int first = row.Layouts;
        Assert.True(first > 0);
        t.Step(3);
        // Three steps without a change must not add a pass.
        Assert.Equal(first, row.Layouts);

        switch (change)
        {
            case "gap": row.Gap = 20; break;
            case "alignment": row.ChildAlignment = TextAnchor.MiddleRight; break;
            case "page size": page.SizeDelta = new Vector2(300, 200); break;
            case "cell hidden": cells[0].GameObject.SetActive(false); break;
            case "cell moved by hand": cells[1].AnchoredPosition = new Vector2(7, 7); break;
            case "cell resized by hand": cells[1].SizeDelta = new Vector2(3, 3); break;
            case "cell order": cells[2].SetAsFirstSibling(); break;
            case "cell added": cells.Add(t.MakeRect("Cell3", page, 1, 1)); break;
            default: cells[0].SetParent(canvas.Transform, worldPositionStays: false); break;
        }
        t.Step();
        Assert.True(row.Layouts > first, "the change went unnoticed");
        // The list keeps hidden and removed cells too, so their rectangles are compared as well.
        var placed = cells.ConvertAll(c => c.GetCanvasRect());

        // A layout forced from scratch puts every cell where the noticed change did.
        row.Gap = row.Gap;
        t.Step();
        var fresh = cells.ConvertAll(c => c.GetCanvasRect());
        Assert.Equal(fresh, placed);
        int settled = row.Layouts;
        t.Step(3);
        Assert.Equal(settled, row.Layouts);
    }
}
