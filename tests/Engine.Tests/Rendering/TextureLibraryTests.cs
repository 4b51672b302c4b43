/*
 * Checks how the texture library turns content paths into textures, and how SpriteCutter cuts
 * textures into sprites. Bad input is expected to end in null, or in an empty or shortened list,
 * together with a warning and no exception, so the tests count warnings as well as results. The
 * log is shared through static members, so these counts rely on it holding no warnings from before
 * the test.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureLibraryTests
{
    private static List<string> Warnings() =>
        Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    [Fact]
    public void Load_reads_the_size_from_the_header_and_caches_one_texture_per_path()
    {
        using var fixture = new RenderFixture();
        fixture.WriteFile("art/hero.png", HeaderOnlyPng.Header(48, 20));

        var texture = fixture.Textures.Load("art/hero.png");

        Assert.NotNull(texture);
        Assert.Equal((48, 20), (texture.Width, texture.Height));
        Assert.Equal("art/hero.png", texture.Path);
        // A leading ./, a backslash and a leading slash must all come down to one cache key, so
        // the three spellings give the same object.
        Assert.Same(texture, fixture.Textures.Load("./art\\hero.png"));
        Assert.Same(texture, fixture.Textures.Load("/art/hero.png"));
    }

    [Fact]
    public void A_missing_file_gives_null_and_one_warning_however_often_it_is_asked_for()
    {
        using var fixture = new RenderFixture();

        Assert.Null(fixture.Textures.Load("art/nowhere.png"));
        Assert.Null(fixture.Textures.Load("art/nowhere.png"));
        // LoadSprite shares the remembered failure with Load, so the third request adds no warning
        // either.
        Assert.Null(fixture.Textures.LoadSprite("art/nowhere.png"));

        var warning = Assert.Single(Warnings());
        Assert.Contains("art/nowhere.png", warning);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var badCrc = HeaderOnlyPng.Header(16, 16);
        // Byte 19 is the low byte of the width, so 16 becomes 17 while the stored CRC still
        // belongs to 16. The size looks plausible, and the checksum is what gives it away.
        badCrc[19] ^= 0x01;
        var zeroWidth = HeaderOnlyPng.Header(0, 16);
        var notIhdr = HeaderOnlyPng.Header(16, 16);
        // Bytes 12 to 15 hold the chunk type, which now reads XHDR instead of IHDR.
        notIhdr[12] = (byte)'X';
        // The file cut to 20 bytes ends right after the width, so the signature and chunk type are
        // good but the height is missing.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "hello, this is not a picture at all"u8.ToArray() },
            { "cut short", HeaderOnlyPng.Header(16, 16)[..20] },
            { "corrupt header", badCrc },
            { "zero width", zeroWidth },
            { "other first chunk", notIhdr },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_null_and_one_warning(string kind, byte[] bytes)
    {
        using var fixture = new RenderFixture();
        fixture.WriteFile("art/broken.png", bytes);

        Assert.Null(fixture.Textures.Load("art/broken.png"));
        Assert.Null(fixture.Textures.Load("art/broken.png"));

        Assert.True(Warnings().Count == 1, $"{kind}: expected one warning, got {string.Join(" | ", Warnings())}");
    }

    [Fact]
    public void A_folder_in_place_of_a_file_gives_null_and_a_warning()
    {
        using var fixture = new RenderFixture();
        // The path exists but cannot be read as a file, which is a different failure from a path
        // that is not there.
        Directory.CreateDirectory(Path.Combine(fixture.ContentRoot, "art", "folder.png"));

        Assert.Null(fixture.Textures.Load("art/folder.png"));
        Assert.Single(Warnings());
    }

    [Fact]
    public void A_path_that_leaves_the_content_folder_is_refused()
    {
        using var fixture = new RenderFixture();
        fixture.WriteFile("art/hero.png", HeaderOnlyPng.Header(8, 8));

        // The first .. leads from art back to the content root, and the second goes one level
        // above it.
        Assert.Null(fixture.Textures.Load("art/../../hero.png"));
        Assert.Single(Warnings());
    }

    [Fact]
    public void Whole_covers_the_texture_with_a_centred_pivot_and_a_size_in_world_units()
    {
        using var fixture = new RenderFixture();
        // The size is 64 / 32 = 2 by 32 / 32 = 1 units. No pivot is passed, so the default centre
        // applies.
        var sprite = SpriteCutter.Whole(fixture.Texture(64, 32), pixelsPerUnit: 32);

        Assert.Equal(new RectI(0, 0, 64, 32), sprite.Region);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(new Vector2(2, 1), sprite.WorldSize);
    }

    [Fact]
    public void Grid_cuts_whole_cells_row_by_row_from_the_top_left()
    {
        using var fixture = new RenderFixture();
        var sheet = fixture.Texture(70, 40); // 4 whole columns of 16, 2 whole rows; the rest is left out

        // Cell n lies in column n % 4 and row n / 4, so cell 5 is column 1 of row 1, at (16, 16).
        var cells = SpriteCutter.Grid(sheet, 16, 16, pixelsPerUnit: 16, pivot: new Vector2(0.5f, 0));

        Assert.Equal(8, cells.Count);
        Assert.Equal(new RectI(0, 0, 16, 16), cells[0].Region);
        Assert.Equal(new RectI(48, 0, 16, 16), cells[3].Region);
        Assert.Equal(new RectI(16, 16, 16, 16), cells[5].Region);
        Assert.All(cells, c => Assert.Equal(new Vector2(0.5f, 0), c.Pivot));
        Assert.All(cells, c => Assert.Same(sheet, c.Texture));
    }

    [Theory]
    [InlineData(0, 16)]
    [InlineData(16, -1)]
    public void Grid_with_a_cell_size_that_is_not_positive_gives_no_sprites_and_a_warning(int width, int height)
    {
        using var fixture = new RenderFixture();

        Assert.Empty(SpriteCutter.Grid(fixture.Texture(32, 32), width, height));
        Assert.Single(Warnings());
    }

    /// <summary>
    /// 60000 x 60000 is 3.6 billion, more than a signed 32-bit int holds, so a check on a wrapped
    /// product could miss it. 16385 x 16 is small by area, which shows that the limit applies to
    /// each side.
    /// </summary>
    [Theory]
    [InlineData(2147483647u, 2147483647u)]
    [InlineData(60000u, 60000u)]
    [InlineData(16385u, 16u)]
    [InlineData(16u, 16385u)]
    public void A_picture_larger_than_the_limit_is_refused_with_a_warning_naming_it(uint width, uint height)
    {
        using var fixture = new RenderFixture();
        fixture.WriteFile("art/huge.png", HeaderOnlyPng.Header(width, height));

        Assert.Null(fixture.Textures.Load("art/huge.png"));

        var warning = Assert.Single(Warnings());
        Assert.Contains("art/huge.png", warning);
        Assert.Contains($"{width}x{height}", warning);
    }

    [Fact]
    public void A_picture_at_the_limit_is_accepted_and_its_grid_holds_at_most_the_cell_limit()
    {
        using var fixture = new RenderFixture();
        var sheet = fixture.Texture(PngHeader.MaxSide, PngHeader.MaxSide);

        // Cells of one pixel would give MaxSide x MaxSide sprites. The grid stops at MaxCells and
        // warns once, naming the sheet, and loading at exactly the limit adds no warning of its
        // own.
        var cells = SpriteCutter.Grid(sheet, 1, 1);

        Assert.Equal(SpriteCutter.MaxCells, cells.Count);
        Assert.Contains(sheet.Path, Assert.Single(Warnings()));
    }

    [Fact]
    public void The_stand_in_picture_gives_one_cell_of_the_asked_size()
    {
        using var fixture = new RenderFixture();

        // The cell takes its size from the request: 96 / 48 = 2 units a side.
        var cells = SpriteCutter.Grid(fixture.Textures.StandIn, 96, 96, pixelsPerUnit: 48);

        var cell = Assert.Single(cells);
        Assert.Equal(new Vector2(2, 2), cell.WorldSize);
        Assert.True(cell.Texture.IsStandIn);
        Assert.Empty(Warnings());
    }
}
