using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// The town map behind the HUD: the camera with its four bound markers and its focus, the ground tiles, the
/// buildings of every construction with their add-ons, the farmer, the decoration, the pigeons and the crops.
/// </summary>
public static class MainSceneMap
{
    /// <summary>The ground is cut into 4 x 3 tiles of 16 world units from (-32, -24).</summary>
    private const int TileColumns = 4, TileRows = 3;
    private const float TileWorld = 16f, TileOriginX = -32f, TileOriginY = -24f;

    /// <summary>The part of the map the camera may show.</summary>
    public const float MinX = -25.6f, MaxX = 25.6f, MinY = -20.48f, MaxY = 20.48f;

    /// <summary>
    /// The map's zoom range (orthographic sizes). The town's art is drawn at 64 pixels per world unit, which the
    /// reference screen shows 1:1 at size 10; the game starts half-way, at 10.5, close enough to read the farm.
    /// </summary>
    public const float ClosestZoom = 5f, WidestZoom = 16f;

    /// <summary>Where the camera starts: between the farmhouse and the farmer.</summary>
    public static readonly Vector3 StartPosition = new(-0.6f, 1.2f, CamCtrl.cameraZ);

    private static readonly Color Grass = Color.FromRgb(0x8CCC62);

    public static void Build(GameMgr game)
    {
        var map = new GameObject("Map");
        Marker(map, "CamBoundX_min", MinX, 0);
        Marker(map, "CamBoundX_max", MaxX, 0);
        Marker(map, "CamBoundY_min", 0, MinY);
        Marker(map, "CamBoundY_max", 0, MaxY);

        var camObject = new GameObject("MapCamera", null, map) { Tag = Camera.MainCameraTag };
        var camera = camObject.AddComponent<Camera>();
        camera.OrthographicSize = (ClosestZoom + WidestZoom) * 0.5f;
        camera.BackgroundColor = Grass;
        camObject.Transform.LocalPosition = StartPosition;
        game.cam = camObject.AddComponent<CamCtrl>();
        game.cam.maxZoom = ClosestZoom;
        game.cam.minZoom = WidestZoom;
        game.camFocus = new GameObject("CamFocus", null, map);
        game.camFocus.Transform.LocalPosition = StartPosition;

        var ground = new GameObject("Ground", null, map);
        for (int col = 0; col < TileColumns; col++)
            for (int row = 0; row < TileRows; row++)
            {
                var tile = new GameObject($"map_ground_{col}_{row}", null, ground);
                tile.Transform.LocalPosition = new Vector3(TileOriginX + col * TileWorld, TileOriginY + row * TileWorld, 0);
                var sprite = tile.AddComponent<SpriteRenderer>();
                sprite.Sprite = tile.Name;
                sprite.Size = new Vector2(TileWorld, TileWorld);
                sprite.Pivot = Vector2.Zero;
                sprite.SortingOrder = -100;
            }

        MainSceneMapDecor.Build(map);
        game.buildingParent = new GameObject("Buildings", null, map);
        game.addOnParent = new GameObject("AddOns", null, map);
        MainSceneMapBuildings.Build(game.buildingParent, game.addOnParent);
        MainSceneMapBuildings.Farmer(map);
        MainSceneMapAmbient.Build(game, map);
    }

    private static void Marker(GameObject map, string name, float x, float y) =>
        new GameObject(name, null, map).Transform.LocalPosition = new Vector3(x, y, 0);
}
