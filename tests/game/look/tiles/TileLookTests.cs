/*
 * Tests how tiles look: their colours, materials, line pieces, shadows, pictures and themes, and
 * the floor beneath them. Some tests ask the appearance code directly, while others lay a board
 * from a short text and examine its objects or a screenshot. In board texts a bar parts cells and
 * a semicolon parts rows. Screenshot tests switch the canvas off first, so that the interface does
 * not cover the tiles.
 */
namespace Tilewright.Tests;

public sealed class TileLookTests
{
    [Fact]
    public void a_seed_always_deals_the_same_colours_and_their_hues_lie_far_apart()
    {
        using var game = new HeadlessGame();
        var looks = game.Components._tiles_appearance;

        Assert.Equal(Deal(seed: 7), Deal(seed: 7));
        Assert.NotEqual(Deal(seed: 7), Deal(seed: 8));
        // Sorted and paired with the next, eight hues give seven gaps. Even spacing would be 360 /
        // 8 = 45 degrees, and 32 to 53 leaves room for variation.
        float[] hues = [.. Deal(seed: 7).Select(color => color.ToHsv().Hue).Order()];
        Assert.All(hues.Zip(hues.Skip(1)), pair => Assert.InRange((pair.Second - pair.First) * 360, 32, 53));
        // Identifier 8 is one past the eight that were dealt and gets a fixed colour.
        Assert.Equal(Color.Cyan, looks.get_base_color_for_identifier(8));

        Color[] Deal(int seed)
        {
            looks.identifiers_init(8, seed);
            return [.. Enumerable.Range(0, 8).Select(looks.get_base_color_for_identifier)];
        }
    }

    [Fact]
    public void a_tiles_number_picks_its_patch_of_the_surface_and_of_the_fixed_mark()
    {
        // Four columns and two rows make each patch 0.25 by 0.5 of the texture, and this number
        // falls in the second column. The fixed mark's offset is read from its digits: 12 and 34
        // become 0.12 and 0.34.
        var look = new ThemeAppearance
        {
            _texture_sub_type_unique_id = 1234,
            _texture = new(new("any"), new(4, 2), Color.White),
        };

        var plain = TileMaterials.one_color(Color.Red);
        var material = TileMaterials.generate_material_with_surface_and_immovable(plain, true, look);

        Assert.Equal(new(0.25f, 0, 0, 0), material["Offset01"].Vector);
        Assert.Equal(new(0.25f, 0.5f, 0, 0), material["Tilling01"].Vector);
        Assert.Equal(new(0.12f, 0.34f, 0, 0), material["Offset02"].Vector);
        // The given material must stay unchanged, since the result is a new one.
        Assert.Null(plain["Texture02"].Texture);
    }

    [Fact]
    public void every_line_piece_is_drawn_to_the_edges_that_it_leads_to_and_to_no_others()
    {
        using var table = new Table("swapping_lines");
        // The letters of a piece name the sides it leads to, and e adds none: "eu" reaches up,
        // "lr" left and right.
        var world = table.Lay("eu|er|ed|el|lr;ud|ru|rd|ld|lu").Game.World;
        world.Canvas.Active = false;
        table.Game.Wait(seconds: 0.1f);
        var shot = Screenshot.Of(world);

        Assert.All(table.Board._tiles_list.Where(tile => TileState.tile_value_is_line(tile._tile_state)), tile =>
        {
            // Asked in the order d, l, r, u, to match the sorted letters of the tile's value.
            string drawn = string.Concat(
                Reaches('d', -Vector3.UnitY), Reaches('l', -Vector3.UnitX),
                Reaches('r', Vector3.UnitX), Reaches('u', Vector3.UnitY));
            Assert.Equal(string.Concat(tile._tile_state._tile_value.Except("e").Order()), drawn);

            // Just short of the cell's edge, in the gap between the tiles.
            string Reaches(char side, Vector3 way)
            {
                var point = world.Camera.WorldToScreen(tile.Owner.ToWorld(way * 0.487f));
                return shot[point.X, point.Y] is { R: > 0.9f, G: > 0.9f, B: > 0.9f } ? $"{side}" : "";
            }
        });
    }

    [Fact]
    public void a_tile_is_not_darkened_by_its_own_shadow_in_the_frame_it_lands()
    {
        using var table = new Table("swapping_words").Lay("a|blank");
        var world = table.Game.World;
        var tile = table.Board._tiles_list.Single(tile => tile._tile_state._tile_type == TileType.tile_blank).Owner;
        var (place, point) = (tile.LocalPosition, world.Camera.WorldToScreen(tile.Position));
        world.Canvas.Active = false;
        var atRest = Screenshot.Of(world)[point.X, point.Y];

        // Lifts the tile for one frame and puts it back without another. A shadow kept from the
        // lifted position would darken the tile in the next picture.
        tile.LocalPosition = place with { Z = -4 };
        table.Game.Frame();
        tile.LocalPosition = place;

        Assert.Equal(atRest, Screenshot.Of(world)[point.X, point.Y]);
    }

    [Fact]
    public void equal_groups_share_a_picture_and_a_blank_has_none()
    {
        // The blank tile can be moved too, so it passes the filter and is found under an empty
        // value.
        using var table = new Table("swapping_match_3").Lay("3|3|5|blank");
        var pictures = table.Board._tiles_list.Where(tile => TileState.can_be_moved(tile._tile_state))
            .ToLookup(tile => tile._tile_state._tile_value, tile => tile._face_picture_sprite_renderer.Sprite);

        Assert.NotNull(Assert.Single(pictures["3"].Distinct()));
        Assert.NotEqual(pictures["3"].First(), pictures["5"].Single());
        Assert.Null(pictures[""].Single());
    }

    [Theory]
    [InlineData("swapping_math", "1|2")]
    [InlineData("swapping_match_3", "1|2")]
    [InlineData("dice_merge_classic_777", "4|6")]
    public void every_theme_on_offer_has_a_picture_and_looks_unlike_the_others(string edition, string board)
    {
        using var table = new Table(edition).Lay(board);
        var (world, looks) = (table.Game.World, table.Game.Components._tiles_appearance);
        world.Canvas.Active = false;
        // Spans the diagonal neighbours of cell (1, 1), so that changes on the tile's rim are seen
        // as well.
        var tileAndRim = new Rect(table.Game.PointOn(new Vector2Int(0, 2)), table.Game.PointOn(new Vector2Int(2, 0)));

        // Leaves out categories that do not affect this edition, as their options would all look
        // the same.
        foreach (var category in looks.categories.Where(category => category.affects(table.Game.Components._features)))
        {
            var seen = category.options.Select((option, index) =>
            {
                Assert.Equal(new(128), world.Assets.PixelSizeOf(option.picture));
                looks.theme_change(category, (uint)index);
                var shot = Screenshot.Of(world, width: 216);
                // Samples 30 by 30 points and joins their colours into one text, so two options
                // count as alike when every sampled colour is equal.
                var points = Enumerable.Range(0, 900).Select(i => tileAndRim.At(new Vector2(i % 30, i / 30) / 30));
                return string.Concat(points.Select(point => shot[point.X, point.Y].Hex));
            }).ToArray();

            // Ink and font show on groups only in the lettered styles.
            if (edition != "swapping_match_3" || category.caption is not ("Text colour" or "Font"))
                Assert.Distinct(seen);
        }
    }

    [Fact]
    public void the_category_changed_last_decides_the_glow_and_choices_outlive_the_game()
    {
        using var folder = new TempFolder();
        // The first game must be disposed before the second opens the same folder and reads the
        // choices back.
        using (var game = new HeadlessGame("dice_merge_classic_777", folder))
        {
            Assert.Equal(0, game.World.Camera.BloomIntensity);
            Assert.True(Choose("Dots colour", "Ice Glow") > 0);
            // The dots still have their glowing choice here, yet the dice colour, changed later,
            // turns the glow off.
            Assert.Equal(0, Choose("Dice colour", "Jade"));
            Assert.True(Choose("Dice colour", "Ember Glow") > 0);
            Assert.True(Choose("Surface", "Wood") > 0);

            float Choose(string caption, string choice)
            {
                var looks = game.Components._tiles_appearance;
                var category = looks.categories.Single(category => category.caption == caption);
                // Counting the options before the wanted one gives its index; an unknown caption
                // would give an index past the end.
                looks.from_ui_theme_change(category, category.options.TakeWhile(o => o.caption != choice).Count());
                return game.World.Camera.BloomIntensity;
            }
        }

        using var later = new HeadlessGame("dice_merge_classic_777", folder);
        // Ice Glow, Wood and Ember Glow were chosen above, and Jade was replaced; the other
        // entries were never touched.
        Assert.Equal(
            ["Cushion", "Midnight", "Inlaid", "Ice Glow", "Snow", "Rounded", "Shapes", "Wood", "Ember Glow"],
            later.Components._tiles_appearance.categories
                .Select(category => category.options[category.current_index_in_list].caption));
    }

    [Fact]
    public void the_floor_is_chequered_under_every_cell_but_walls_and_holes_and_goes_with_the_board()
    {
        using var table = new Table("swapping_math").Lay("1|2|3;4|border|5;_|6|7");
        var floor = table.Board.Owner.FindAll<BoardBackgroundControl>().Single();
        var first = floor._tiles_chess_pattern_first_material;

        // One letter for each cell, row by row: x for the first material, o for the other and a
        // dot for no floor. The board is three by three with a ring of cells around it, hence five
        // letters in a row.
        string chequer = string.Concat(table.Board.board.all_positions().Select(cell =>
            floor.tile_background_control_get(cell)?._inside_sprite_renderer.Material is { } material
                ? material == first ? 'x' : 'o'
                : '.'));
        Assert.Equal("....." + ".xox." + ".o.o." + "..ox." + ".....", chequer);
        var whole = floor._background_whole_sprite_renderer;
        Assert.Equal(new(3.6f, -3.6f, 0), whole.LocalPosition);
        Assert.Equal(19.6875f, whole.LocalScale.X, 3);

        table.Board.board_clean();
        // The frame lets the removed cell backgrounds leave the tree before the children are
        // counted.
        table.Game.Frame();
        Assert.Equal([whole], floor.Owner.Children);
        Assert.False(whole.Visible);
    }
}
