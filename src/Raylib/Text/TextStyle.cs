using System.Numerics;
using RColor = Raylib_cs.Color;

namespace WhiskerHeights.Raylib.Text;

/// <summary>Colours and effects of a text draw, in raylib colours and pixels.</summary>
public readonly record struct TextStyle(RColor Color, RColor OutlineColor, float OutlineWidth, RColor ShadowColor, Vector2 ShadowOffset);
