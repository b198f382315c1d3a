/*
 * Pairs a level's stored data with its edition and its place in it, so that a test can query it in
 * one call. AllOf builds the records from the content folder. Cells and Faces build a board from
 * Data each time they are asked, so they do not see what a test has done to a board it got earlier
 * from Board.
 */
namespace Tilewright.Tests;

/// <summary>A level of a shipped edition, with what the checks keep asking about it.</summary>
public sealed record ShippedLevel(Edition Edition, int Mode, int Number, BoardDataForLevel Data)
{
    public BoardLogicalState Board() => new(Data);

    public List<Vector2Int> Cells(Func<TileState, bool> kind) => Board().find_all_tiles_by_characteristic(kind);

    public List<Vector2Int> Faces => Cells(TileState.has_face_with_data);

    public bool Has(Feature feature) => Edition.features.is_support(feature);

    /// <summary>
    /// Takes the row first, hence Y before X.
    /// </summary>
    public string At(Vector2Int cell) => Data.get_cell(cell.Y, cell.X);

    /// <summary>
    /// Null when no entry has the key.
    /// </summary>
    public string? Info(string key) => Data.info_get_first_by_key(key)?._value;

    /// <summary>The faces of each row that has any, as one text.</summary>
    public IEnumerable<string> Texts =>
        Faces.GroupBy(cell => cell.Y).Select(row => string.Concat(row.Select(cell => At(cell)[^1])));

    public override string ToString() => $"{Edition.name}, mode {Mode}, level {Number}: {Boards.Inside(Board())}";

    /// <summary>
    /// Mode and Number are positions counted from zero.
    /// </summary>
    public static List<ShippedLevel> AllOf(string edition_name)
    {
        var edition = Edition.load(Repository.Content, edition_name);
        return
        [
            .. from mode in AllLevels.load(Repository.Content, edition_name)._levels_sequences.Index()
               from level in mode.Item._levels_data.Index()
               select new ShippedLevel(edition, mode.Index, level.Index, level.Item.board_data),
        ];
    }
}
