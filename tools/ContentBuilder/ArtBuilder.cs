using WhiskerHeights.ContentBuilder.Art;

namespace WhiskerHeights.ContentBuilder;

/// <summary>Builds every sprite atlas and the window icon.</summary>
public static class ArtBuilder
{
    public static void Build(BuildOptions o)
    {
        var atlasDir = Path.Combine(o.ContentDir, "Atlas");
        Console.WriteLine("art:");
        var atlases = new List<AtlasPacker>();

        var play = new AtlasPacker("PlayAtlas");
        play.AddRange(Cats.Poses());
        atlases.Add(play);

        var idle = new AtlasPacker("IdleAtlas", 640, 704);
        idle.AddRange(Cats.IdleFrames());
        atlases.Add(idle);

        var icon = new AtlasPacker("IconSpriteAtlas");
        icon.AddRange(Cats.Icons());
        icon.AddRange(TabIcons.All());
        atlases.Add(icon);

        var platform = new AtlasPacker("PlatformAtlas");
        platform.AddRange(Trees.WorldParts());
        platform.AddRange(Trees.Gifts());
        platform.AddRange(Props.All());
        platform.AddRange(RunFx.All());
        atlases.Add(platform);

        var item = new AtlasPacker("ItemSpriteAtlas");
        item.AddRange(Cats.Icons());
        item.AddRange(Trees.Icons());
        atlases.Add(item);

        var bg = new AtlasPacker("BackgroundAtlas");
        bg.AddRange(Backgrounds.Rugs());
        foreach (var sheet in Backgrounds.RoomSheets()) bg.AddSheet(sheet);
        atlases.Add(bg);

        // The wall that carries the room on at the sides of a wide window: its own small atlas, drawn only there,
        // up to a 3x page for full HD windows, where it spans the view's height at the room's scale.
        var wide = new AtlasPacker("WideAtlas") { Scales = [1, 2, 3] };
        wide.Add(Backgrounds.Side());
        atlases.Add(wide);

        var ui = new AtlasPacker("UIAtlas");
        ui.AddRange(UiKit.All());
        atlases.Add(ui);

        foreach (var a in atlases)
        {
            a.Write(atlasDir, o.PreviewDir);
        }
        for (int i = 0; i < 8; i += 3)
        {
            ScenePreview.Write(o.PreviewDir, i);
        }
        WindowIcon.Write(Path.Combine(o.ContentDir, "icon.png"));
        AtlasIndex.Write(Path.Combine(atlasDir, "INDEX.md"), atlases);
    }
}
