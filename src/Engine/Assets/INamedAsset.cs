namespace WhiskerHeights.Engine.Assets;

/// <summary>
/// An asset that knows its own name: the file name of its address without folder and extension
/// (Table/CatTable.json is "CatTable"). Group loads use it to cache each asset under its name.
/// </summary>
public interface INamedAsset
{
    string Name { get; }
}
