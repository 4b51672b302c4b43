/*
 * Turns a MapLayout into one template whose parts are all children placed around its centre. Build
 * adds the floor, the walls and the obstacles, then empty marker objects for the hero's start and
 * the spawn points, and lastly a Map component that refers to those markers. Floor and walls share
 * AddTiles for their pictures, while solid shapes come from one collider on each wall or obstacle.
 * Sizes come from the layout and from the arena section of the tuning.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Tarn.Brawlet.Content.Data;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>Builds an arena template from its layout: tiled floor, walls all round, obstacles and the spawn points.</summary>
public sealed class MapTemplates(Art art, GameTuning tuning)
{
    private float FloorTile => tuning.arena.floorTile;
    private float WallThickness => tuning.arena.wallThickness;

    public SceneObject Build(MapLayout layout)
    {
        var map = SceneObject.CreateTemplate("Map " + layout.id);
        AddFloor(map, layout, Color.FromHex(layout.floorTint));
        AddWalls(map, layout);
        foreach (var block in layout.obstacles) AddObstacle(map, block);

        var start = new SceneObject("HeroStart", map.Transform);
        start.Transform.LocalPosition = new Vector2(layout.heroStart.x, layout.heroStart.y);
        var points = new List<Transform?>();
        foreach (var p in layout.spawnPoints)
        {
            var point = new SceneObject("SpawnPoint", map.Transform);
            point.Transform.LocalPosition = new Vector2(p.x, p.y);
            points.Add(point.Transform);
        }
        // Added last because it takes the Transforms of the markers created above; the spawn
        // points keep the layout's order.
        var component = map.AddComponent<Map>();
        component.playerSpawnPoint = start.Transform;
        component.aiSpawnPoints = points.ToArray();
        return map;
    }

    private void AddFloor(SceneObject map, MapLayout layout, Color tint)
    {
        var floor = new SceneObject("Floor", map.Transform);
        // Dividing by the tile size makes a picture TilePixels wide cover exactly one tile: a tile
        // of 2 units halves the pixels per unit and so doubles the drawn size.
        var sprite = art.Sprite("art/floor.png", Art.TilePixels / FloorTile);
        // Rounds up so the floor never stops short of the walls: a width of 25 with tiles of 2
        // gives 13 columns, 26 units, with half a unit passing under the wall on each side.
        var columns = (int)MathF.Ceiling(layout.width / FloorTile);
        var rows = (int)MathF.Ceiling(layout.height / FloorTile);
        // Centre of the bottom left tile, chosen so the grid is centred on the map: 13 columns of
        // 2 units run from -12 to 12.
        var origin = new Vector2(-(columns - 1) * FloorTile / 2f, -(rows - 1) * FloorTile / 2f);
        AddTiles(floor, "Tile", sprite, tint, SortingOrders.Floor, origin, FloorTile, columns, rows);
    }

    private void AddWalls(SceneObject map, MapLayout layout)
    {
        // Wall centres lie half a thickness beyond the arena, so the inner faces meet its edge:
        // width 20 and thickness 1 put the centres at 10.5 and the faces at 10.
        var halfW = layout.width / 2f + WallThickness / 2f;
        var halfH = layout.height / 2f + WallThickness / 2f;
        // The north and south walls run on over the corners, 22 units for a width of 20 and a
        // thickness of 1. The side walls can then keep the plain height without overlapping them.
        var outerW = layout.width + 2 * WallThickness;
        AddWall(map, "North wall", new Vector2(0, halfH), new Vector2(outerW, WallThickness));
        AddWall(map, "South wall", new Vector2(0, -halfH), new Vector2(outerW, WallThickness));
        AddWall(map, "West wall", new Vector2(-halfW, 0), new Vector2(WallThickness, layout.height));
        AddWall(map, "East wall", new Vector2(halfW, 0), new Vector2(WallThickness, layout.height));
    }

    private void AddWall(SceneObject map, string name, Vector2 center, Vector2 size)
    {
        var wall = new SceneObject(name, map.Transform) { Tag = Tags.Obstacle, Layer = tuning.layers.wall };
        wall.Transform.LocalPosition = center;
        // One box blocks the whole wall; the bricks added below are pictures only.
        wall.AddComponent<BoxCollider2D>().Size = size;
        var sprite = art.Sprite("art/wall.png", Art.TilePixels);
        var columns = (int)MathF.Round(size.X / WallThickness);
        var rows = (int)MathF.Round(size.Y / WallThickness);
        // Moves from the wall's centre to its bottom left corner, then half a brick inwards: a
        // wall of 22 by 1 starts at (-10.5, 0).
        var origin = -size / 2f + new Vector2(WallThickness / 2f);
        AddTiles(wall, "Brick", sprite, Color.White, SortingOrders.Walls, origin, WallThickness, columns, rows);
    }

    /// <summary>A grid of square tiles on the ground layer, the first centred on the origin.</summary>
    private static void AddTiles(SceneObject parent, string name, Sprite? sprite, Color tint, int order, Vector2 origin, float step, int columns, int rows)
    {
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                var tile = new SceneObject(name, parent.Transform);
                tile.Transform.LocalPosition = origin + new Vector2(x, y) * step;
                var renderer = tile.AddComponent<SpriteRenderer>();
                renderer.Sprite = sprite;
                renderer.Color = tint;
                renderer.SortingLayer = SortingLayers.Ground;
                renderer.SortingOrder = order;
            }
    }

    private void AddObstacle(SceneObject map, Block block)
    {
        var obstacle = new SceneObject(block.kind, map.Transform) { Tag = Tags.Obstacle, Layer = tuning.layers.wall };
        obstacle.Transform.LocalPosition = new Vector2(block.x, block.y);
        // A rock is one round picture sized by its width alone, so the block's height has no
        // effect. Every other kind falls through to the crate grid, with its kind used just as the
        // object's name.
        if (block.kind == "rock")
        {
            var renderer = obstacle.AddComponent<SpriteRenderer>();
            renderer.SortingLayer = SortingLayers.Ground;
            renderer.SortingOrder = SortingOrders.Obstacles;
            renderer.Sprite = art.Sprite("art/rock.png", Art.TilePixels / block.width);
            obstacle.AddComponent<CircleCollider2D>().Radius = block.width * tuning.arena.rockColliderShare;
            return;
        }
        var crate = art.Sprite("art/crate.png", Art.TilePixels);
        var size = new Vector2(block.width, block.height);
        obstacle.AddComponent<BoxCollider2D>().Size = size;
        // Picks the whole number of crates nearest to the block's size. The minimum of one matters
        // for a side such as 0.4, which rounds to 0 and would make the cell size below a division
        // by zero.
        var columns = Math.Max(1, (int)MathF.Round(size.X));
        var rows = Math.Max(1, (int)MathF.Round(size.Y));
        // Stretches the crates to fill the block exactly: a width of 2.6 gives 3 columns of about
        // 0.87 each, so the pictures match the collider.
        var cell = new Vector2(size.X / columns, size.Y / rows);
        for (var x = 0; x < columns; x++)
            for (var y = 0; y < rows; y++)
            {
                var piece = new SceneObject("Crate", obstacle.Transform);
                // Starts at the bottom left corner plus half a cell: a block of 3 by 1 puts its
                // crates at x -1, 0 and 1.
                piece.Transform.LocalPosition = -size / 2f + cell / 2f + new Vector2(x * cell.X, y * cell.Y);
                piece.Transform.LocalScale = cell;
                var pieceRenderer = piece.AddComponent<SpriteRenderer>();
                pieceRenderer.Sprite = crate;
                pieceRenderer.SortingLayer = SortingLayers.Ground;
                pieceRenderer.SortingOrder = SortingOrders.Obstacles;
            }
    }
}
