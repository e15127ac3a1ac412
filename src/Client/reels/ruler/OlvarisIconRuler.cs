/*
 * Builds the icon catalogue from the configured fields and answers which ids may be drawn, which
 * reels belong to a big icon and how a result is completed. Init registers plain icons first, then
 * each big icon's cells and whole picture, and reads the text tables last, because their ids are
 * checked against that catalogue. The current mode, a big icon's width, then selects the entry of
 * _modeList that turns base ids into cell 0 ids. Draws, result fixing and icon placing all read
 * these shared maps.
 */
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// The rules of the six-reel ruler machine: the icon catalogue and its pools, the neighbour links of every
/// big-icon cell, the random and opening tables, and which reels form the big icons' area in each mode.
/// Call order (main thread): the machine calls <see cref="Init"/> in its own creation, before any reel is
/// filled; everything else is asked by the machine and its reels while they fill and spin.
/// </summary>
public sealed partial class OlvarisIconRuler : IconRuler
{
    /// <summary>
    /// Its rowCount is the number of reels and its lineCount the lines per reel, while in a
    /// BigIconConfig lineCount counts reels and rowCount counts lines.
    /// </summary>
    public OlvarisRoller? roller;

    /// <summary>Holds the whole pictures of big icons, over the reels.</summary>
    public RectTransform? bigContent;

    /// <summary>Opening table: one text line per reel line (top first), one id per reel.</summary>
    public string initIcons = "";

    /// <summary>One text line per reel: the ids a random draw picks from.</summary>
    public string randomIcons = "";

    /// <summary>
    /// Indexed by templateIndex. Big-icon cells use entry 0, so it must exist once a big icon is
    /// configured.
    /// </summary>
    public OlvarisIcon[] templates = [];
    public IconConfig[] iconConfigs = [];
    public List<BigIconConfig> bigIconConfigs = [];

    /// <summary>
    /// Cell id to its linked node; plain ids and whole-picture ids have no entry, which ends any
    /// walk along the links.
    /// </summary>
    [NonSerialized] private readonly Dictionary<int, DataMap<int>> _bigSpriteMap = [];
    /// <summary>
    /// Width in reels (the mode), then base id, to the id of cell 0.
    /// </summary>
    [NonSerialized] private readonly Dictionary<int, Dictionary<int, int>> _modeList = [];
    /// <summary>
    /// Holds plain icons, cells and whole pictures by full id. A big icon's base id is not entered
    /// for it.
    /// </summary>
    [NonSerialized] private readonly Dictionary<int, IconConfig> _iconConfigMap = [];
    /// <summary>
    /// Released icons by template index. Init keeps these lists, so pooled objects outlive a second
    /// Init.
    /// </summary>
    [NonSerialized] private readonly Dictionary<int, List<OlvarisIcon>> _pool = [];
    /// <summary>
    /// Used as a set: only the keys count.
    /// </summary>
    [NonSerialized] private readonly Dictionary<int, bool> _noIcons = [];
    /// <summary>
    /// Indexed by reel first, unlike _initIconsArray, which is indexed by line and then by reel.
    /// </summary>
    [NonSerialized] private int[][] _randomIconsArray = [];
    [NonSerialized] private int[][] _initIconsArray = [];
    [NonSerialized] private IReelRandom _random = EngineReelRandom.Instance;
    [NonSerialized] private bool _warnedAllExcluded;

    internal IReelRandom RandomSource
    {
        get => _random;
        set => _random = value ?? throw new ArgumentNullException(nameof(value));
    }

    private OlvarisRoller Machine =>
        roller ?? throw new InvalidOperationException($"OlvarisIconRuler '{Name}': no machine (roller) is set.");

    /// <summary>Whether <paramref name="id"/> may appear in a result: a plain icon or a big icon's base id.</summary>
    public bool IsKnownId(int id)
    {
        if (_iconConfigMap.ContainsKey(id))
            return true;
        // Big icons are catalogued under cell and whole-picture ids, so their base ids have to be
        // looked for here.
        foreach (var big in bigIconConfigs)
        {
            if (big.id == id)
                return true;
        }
        return false;
    }

    public override void Init()
    {
        var machine = Machine;
        // Cleared so that Init can run again; leftover entries would be refused as duplicate ids.
        _bigSpriteMap.Clear();
        _modeList.Clear();
        _iconConfigMap.Clear();
        for (var i = 0; i < iconConfigs.Length; i++)
            AddConfig(iconConfigs[i] ?? throw new InvalidOperationException($"OlvarisIconRuler '{Name}': icon config {i} is missing."));
        for (var i = 0; i < bigIconConfigs.Count; i++)
            AddBigIcon(i, machine);
        // The opening table needs one id per reel in each line; the random table takes lines of
        // any length from 1, which width 0 stands for.
        _initIconsArray = ReadTable(nameof(initIcons), initIcons, machine.lineCount, machine.rowCount);
        _randomIconsArray = ReadTable(nameof(randomIcons), randomIcons, machine.rowCount, 0);
        if (bigContent is not null && machine.content is not null)
            bigContent.sizeDelta = machine.content.rect.size;
    }

    /// <summary>
    /// The area covers reels 2–3 in mode 2, 2–4 in mode 3 and 1–4 in mode 4. AddBigIcon checks
    /// widths against the same first reels, so change them together with IsFlowRow.
    /// </summary>
    public override bool IsFirstRow(int row) => mode switch
    {
        2 or 3 => row == 2,
        4 => row == 1,
        _ => false,
    };

    public override bool IsFlowRow(int row) => mode switch
    {
        2 => row == 3,
        3 => row is 3 or 4,
        4 => row is 2 or 3 or 4,
        _ => false,
    };

    public override List<int> GetInitRow(int row)
    {
        var machine = Machine;
        CheckRow(row, machine);
        // A fresh list with spare room, since FixResult may append to it; the table stays
        // unchanged.
        var ids = new List<int>(machine.lineCount + 4);
        foreach (var line in _initIconsArray)
            ids.Add(line[row]);
        FixResult(ids, row);
        return ids;
    }

    public override void FixResult(List<int> result, int row)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.Count == 0 || !IsFirstRow(row) || !TryGetCell0(result[^1], out var cell0))
            return;
        var height = GetRowCount(cell0);
        var last = result[^1];
        var run = 0;
        // Counts the equal ids that end at the bottom line. With height 3 and a run of 4, 4 % 3 =
        // 1, so 2 more are added and the run holds two full icons. A second call finds 6 % 3 = 0
        // and adds nothing.
        for (var i = result.Count - 1; i >= 0 && result[i] == last; i--)
            run++;
        if (run % height == 0)
            return;
        for (var k = height - run % height; k > 0; k--)
            result.Add(last);
    }

    public override void SetNoIcons(List<int> ids)
    {
        _noIcons.Clear();
        // A null list excludes nothing. A new set of exclusions also allows the warning to be
        // logged again.
        if (ids is not null)
        {
            foreach (var id in ids)
                _noIcons[id] = true;
        }
        _warnedAllExcluded = false;
    }

    public override List<Sprite?> getIconSpriteList(List<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var sprites = new List<Sprite?>(ids.Count);
        // Sprites keep the order of the ids. A big icon shows its picture only under its
        // whole-picture id; a cell id gives null, and an unknown id throws.
        foreach (var id in ids)
            sprites.Add(ConfigOf(id).icon);
        return sprites;
    }

    /// <summary>
    /// A random id for the reel from its list, leaving out the excluded ids (and, when <paramref name="noBig"/>,
    /// the big icons of the mode). When every entry is excluded the draw takes the whole list, once logged.
    /// </summary>
    public int GetRandomIconId(int row, bool noBig)
    {
        if (row < 0 || row >= _randomIconsArray.Length)
            throw new ArgumentOutOfRangeException(nameof(row), row, $"OlvarisIconRuler '{Name}': the random table has no line for reel {row}.");
        var list = _randomIconsArray[row];
        _modeList.TryGetValue(mode, out var bigs);
        var big = noBig ? bigs : null;
        var allowed = 0;
        // Counts entries, not distinct ids, so an id listed twice keeps two places in the draw.
        foreach (var id in list)
        {
            if (!IsExcluded(id, big))
                allowed++;
        }
        if (allowed == list.Length)
            return list[_random.Range(0, list.Length)];
        if (allowed == 0)
        {
            if (!_warnedAllExcluded)
            {
                _warnedAllExcluded = true;
                Log.Warning("OlvarisIconRuler '{0}': every random icon of reel {1} is excluded; the draw takes the whole list.", Name, row);
            }
            return list[_random.Range(0, list.Length)];
        }
        // Picks the r-th allowed entry. For 3, 5, 3, 8 with 5 excluded, allowed is 3, and r = 1
        // passes the first 3, skips 5 and returns the second 3.
        var r = _random.Range(0, allowed);
        foreach (var id in list)
        {
            if (IsExcluded(id, big))
                continue;
            if (r-- == 0)
                return id;
        }
        return list[^1];
    }

    private bool IsExcluded(int id, Dictionary<int, int>? bigs) =>
        _noIcons.ContainsKey(id) || (bigs is not null && bigs.ContainsKey(id));

    /// <summary>
    /// False for a plain id and for a big icon whose width is not the current mode; cell0 is then
    /// 0.
    /// </summary>
    private bool TryGetCell0(int baseId, out int cell0)
    {
        cell0 = 0;
        return _modeList.TryGetValue(mode, out var bigs) && bigs.TryGetValue(baseId, out cell0);
    }

    private IconConfig ConfigOf(int id) =>
        _iconConfigMap.TryGetValue(id, out var config)
            ? config
            : throw new KeyNotFoundException(id < 65280
                ? $"OlvarisIconRuler '{Name}': no icon config has id {id}."
                : $"OlvarisIconRuler '{Name}': no icon config has id {id} (big icon {ParseBaseId(id)}, cell {id & 0xFF}).");

    private void AddConfig(IconConfig config)
    {
        if (!_iconConfigMap.TryAdd(config.id, config))
            throw new InvalidOperationException($"OlvarisIconRuler '{Name}': two icon configs have id {config.id}.");
        if (config.templateIndex < 0 || config.templateIndex >= templates.Length || templates[config.templateIndex] is null)
            throw new InvalidOperationException(
                $"OlvarisIconRuler '{Name}': icon config {config.id} names template {config.templateIndex}, but there are {templates.Length} templates.");
        // Each template in use gets its pool here, so placing and releasing can index _pool
        // without a check.
        if (!_pool.ContainsKey(config.templateIndex))
            _pool[config.templateIndex] = [];
    }

    private void AddBigIcon(int index, OlvarisRoller machine)
    {
        var big = bigIconConfigs[index]
            ?? throw new InvalidOperationException($"OlvarisIconRuler '{Name}': big icon {index} is missing.");
        var where = $"OlvarisIconRuler '{Name}': big icon {index} (id {big.id}, {big.lineCount}×{big.rowCount})";
        // The base id is shifted up by 16 bits; 32768 would reach the sign bit and make the id
        // negative, below the range that marks big icons.
        if (big.id is <= 0 or > short.MaxValue)
            throw new InvalidOperationException($"{where}: its base id must be 1 to {short.MaxValue}.");
        if (big.lineCount is < 2 or > 4)
            throw new InvalidOperationException($"{where}: a big icon spans 2 to 4 reels, the widths the modes lay out.");
        var first = big.lineCount == 4 ? 1 : 2;
        if (first + big.lineCount > machine.rowCount)
            throw new InvalidOperationException($"{where}: it cannot fit the {machine.rowCount} reels from reel {first}.");
        if (big.rowCount < 1 || big.rowCount > machine.lineCount)
            throw new InvalidOperationException($"{where}: it cannot fit the {machine.lineCount} lines of a reel.");
        // For id 12, 3 × 3, this is 786432 + 12288 + 768 = 799488, and the whole picture gets
        // 799743.
        var cell0 = ParseId(big.id, big.lineCount, big.rowCount, 0);
        // Checked before the cells are made, because CreateBigIconMap would quietly return the
        // existing ones.
        if (_bigSpriteMap.ContainsKey(cell0))
            throw new InvalidOperationException($"{where}: an earlier big icon has the same id and size.");
        CreateBigIconMap(big, 0);
        AddConfig(new IconConfig
        {
            id = ParseId(big.id, big.lineCount, big.rowCount, WHOLE_PICTURE),
            name = big.id + "_big",
            icon = big.icon,
            iconBlur = big.iconBlur,
            templateIndex = big.templateIndex,
        });
        if (!_modeList.TryGetValue(big.lineCount, out var bigs))
            _modeList[big.lineCount] = bigs = [];
        bigs[big.id] = cell0;
    }

    /// <summary>
    /// Makes cell i and, through its neighbours, the whole grid. In a 2 × 2 icon cell 0 links right
    /// to 1 and up to 2, and cell 3 links left to 2 and down to 1.
    /// </summary>
    private DataMap<int> CreateBigIconMap(BigIconConfig big, int i)
    {
        var key = ParseId(big.id, big.lineCount, big.rowCount, i);
        if (_bigSpriteMap.TryGetValue(key, out var found))
            return found;
        // A cell has no sprite of its own; the whole picture is what shows.
        AddConfig(new IconConfig { id = key, name = big.id + "_" + i, templateIndex = 0 });
        var map = new DataMap<int> { Data = key };
        // Stored before the neighbours are made: they link back to this cell, and without the
        // entry the recursion would not end.
        _bigSpriteMap[key] = map;
        var w = big.lineCount;
        if (i % w != 0)
            map.Left = CreateBigIconMap(big, i - 1);
        if (i - w >= 0)
            map.Bottom = CreateBigIconMap(big, i - w);
        if (i % w + 1 != w)
            map.Right = CreateBigIconMap(big, i + 1);
        if (i + w < w * big.rowCount)
            map.Top = CreateBigIconMap(big, i + w);
        return map;
    }

    private int[][] ReadTable(string field, string text, int lines, int width)
    {
        int[]?[] table;
        try
        {
            table = CommonUtils.parseConfig(text?.Replace("\r", "")) ?? [];
        }
        catch (FormatException e)
        {
            throw new InvalidOperationException($"OlvarisIconRuler '{Name}': {field}: {e.Message}", e);
        }
        // A line feed after the last line leaves one empty piece, read as null. Only that one is
        // dropped; any other empty line fails below.
        if (table.Length > lines && table[^1] is null)
            table = table[..^1];
        if (table.Length != lines)
            throw new InvalidOperationException($"OlvarisIconRuler '{Name}': {field} has {table.Length} lines, the machine needs {lines}.");
        var rows = new int[lines][];
        for (var i = 0; i < lines; i++)
        {
            var line = table[i];
            if (line is null || (width > 0 && line.Length != width))
                throw new InvalidOperationException(
                    $"OlvarisIconRuler '{Name}': {field} line {i + 1} has {line?.Length ?? 0} ids, the machine needs {(width > 0 ? width : "at least 1")}.");
            foreach (var id in line)
            {
                if (!IsKnownId(id))
                    throw new InvalidOperationException($"OlvarisIconRuler '{Name}': {field} line {i + 1} names id {id}, which has no icon config.");
            }
            rows[i] = line;
        }
        return rows;
    }

    private void CheckRow(int row, OlvarisRoller machine)
    {
        if (row < 0 || row >= machine.rowCount)
            throw new ArgumentOutOfRangeException(nameof(row), row, $"OlvarisIconRuler '{Name}': the machine has reels 0 to {machine.rowCount - 1}.");
    }
}
