/*
 * Build creates everything under one "Map" object and hands GameMgr the camera control, the camera
 * focus and the buildings' parent. Ground tiles are placed by a grid calculation, decorations from
 * a fixed table. The ground has a low sorting order so that it stays behind the rest, while
 * decorations are sorted by their y position.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// The town map behind the HUD: the camera, the ground tiles around the farm with a few trees and flowers, and the
/// empty holders the buildings, add-ons and pigeons go into.
/// </summary>
internal static class MainSceneMap
{
    /// <summary>The ground is cut into 4 x 3 tiles of 16 world units from (-32, -24).</summary>
    private const int TileColumns = 4, TileRows = 3;
    /// <summary>
    /// The tiles cover x from -32 to 32 and y from -24 to 24, centred on the world origin.
    /// </summary>
    private const float TileWorld = 16f, TileOriginX = -32f, TileOriginY = -24f;

    private static readonly Color Grass = Color.FromRgb(0x8CCB5E);

    private static readonly (string sprite, float x, float y, float scale)[] Decorations =
    [
        ("map_tree_round", -2.6f, 3.1f, 1.1f), ("map_tree_pine", 2.7f, 2.6f, 1f), ("map_bush", -2.2f, -1.4f, 0.9f),
        ("map_flowers", 1.6f, -0.9f, 1f), ("map_tree_round", 3.1f, -3.6f, 0.9f), ("map_flowers", -1.2f, -4.4f, 0.8f),
        ("map_flowers", -3.0f, 0.6f, 0.9f), ("map_bush", 2.9f, 0.2f, 0.8f), ("map_bench", -0.4f, 1.2f, 0.9f),
    ];

    public static void Build(GameMgr game)
    {
        var map = new GameObject("Map");
        var camObject = new GameObject("MapCamera", null, map) { Tag = Camera.MainCameraTag };
        var camera = camObject.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.BackgroundColor = Grass;
        camObject.Transform.LocalPosition = new Vector3(0, 0.4f, -10);
        game.cam = camObject.AddComponent<CamCtrl>();

        var ground = new GameObject("Ground", null, map);
        for (int col = 0; col < TileColumns; col++)
            for (int row = 0; row < TileRows; row++)
            {
                // The object's name is also its sprite's name, so renaming a tile changes its
                // picture. Column 1, row 2 is "map_ground_1_2" at (-16, 8).
                var tile = new GameObject($"map_ground_{col}_{row}", null, ground);
                tile.Transform.LocalPosition = new Vector3(TileOriginX + col * TileWorld, TileOriginY + row * TileWorld, 0);
                var sprite = tile.AddComponent<SpriteRenderer>();
                sprite.Sprite = tile.Name;
                sprite.Size = new Vector2(TileWorld, TileWorld);
                // With the pivot in the lower-left corner, LocalPosition is the tile's corner,
                // which makes the origin and step above join the tiles edge to edge.
                sprite.Pivot = Vector2.Zero;
                sprite.SortingOrder = -100;
            }

        var decor = new GameObject("Decorations", null, map);
        foreach (var (name, x, y, scale) in Decorations)
        {
            var piece = new GameObject(name, null, decor);
            piece.Transform.LocalPosition = new Vector3(x, y, 0);
            piece.Transform.LocalScale = new Vector3(scale, scale, 1);
            var sprite = piece.AddComponent<SpriteRenderer>();
            sprite.Sprite = name;
            // The table's x and y mark the middle of the bottom edge, where the piece stands, so
            // scaling it keeps its foot in place.
            sprite.Pivot = new Vector2(0.5f, 0f);
            sprite.SortByY = true;
        }

        game.camFocus = new GameObject("CamFocus", null, map);
        game.buildingParent = new GameObject("Buildings", null, map);
        // These two holders are not stored in GameMgr here; they exist only as named children of
        // the map.
        new GameObject("AddOns", null, map);
        new GameObject("Pigeons", null, map);
    }
}
