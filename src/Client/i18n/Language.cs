using Platform.Content;
using Platform.Scene;
using Vireo;
using Vireo.Table;

namespace Ext;

/// <summary>
/// The word table of two languages (columns "en" and "zh" of a simple field table, one word per row) and the
/// language shown. <see cref="ChangeLanguage"/> notifies at once, and the next frame notifies again, harmlessly.
/// <para>Call order (main thread): Awake (first one becomes <see cref="Instance"/>, reads the table) → Update (late notification).</para>
/// </summary>
public sealed class Language : Behaviour
{
    public enum Area
    {
        en = 0,
        zh = 1,
    }

    private static readonly Area[] Areas = Enum.GetValues<Area>();

    /// <summary>The word table.</summary>
    public TextAsset? config;

    /// <summary>The language shown.</summary>
    public Area currentArea;

    [NonSerialized] private Area _last;

    public static Language? Instance { get; private set; }

    public Area last => _last;

    /// <summary>The words of each language, all lists of equal length; the index is the table's row.</summary>
    public Dictionary<Area, List<string>> wordDic { get; } = [];

    /// <summary>(previous language, new language).</summary>
    public Action<Area, Area>? OnChangeLanguage { get; set; }

    public void Init()
    {
        if (config is not null)
        {
            wordDic.Clear();
            foreach (var area in Areas)
                wordDic[area] = [];
            ReadWords(config);
        }
        _last = currentArea;
    }

    public void ChangeLanguage(Area area)
    {
        var old = currentArea;
        currentArea = area;
        OnChangeLanguage?.Invoke(old, area);
    }

    /// <summary>
    /// The word of the current language on the row where <paramref name="text"/> is a word of
    /// <paramref name="previous"/> (else of any language); the text itself when no row has it.
    /// </summary>
    public string GetString(string text, Area previous)
    {
        if (wordDic.TryGetValue(previous, out var previousWords))
        {
            var index = previousWords.IndexOf(text);
            if (index >= 0)
                return Word(index, text);
        }
        foreach (var words in wordDic.Values)
        {
            var index = words.IndexOf(text);
            if (index >= 0)
                return Word(index, text);
        }
        return text;
    }

    internal static void ResetForTests() => Instance = null;

    protected override void Awake()
    {
        Instance ??= this;
        Init();
    }

    protected override void Update()
    {
        if (currentArea == _last)
            return;
        OnChangeLanguage?.Invoke(_last, currentArea);
        _last = currentArea;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    // An empty cell has no word in that language: the text stays.
    private string Word(int index, string text) =>
        wordDic.TryGetValue(currentArea, out var words) && index < words.Count && words[index].Length > 0 ? words[index] : text;

    private void ReadWords(TextAsset table)
    {
        TabReader reader;
        try
        {
            reader = TabReader.Load(table.bytes);
        }
        catch (FormatException e)
        {
            Log.Error("[Language]The word table {0} cannot be read: {1}", table.Name, e.Message);
            return;
        }
        foreach (var area in Areas)
        {
            if (!reader.HasField(area.ToString()))
                Log.Error("[Language]The word table {0} has no column '{1}'; its words stay as they are in that language", table.Name, area);
        }
        for (var row = 0; row < reader.Count; row++)
        {
            foreach (var area in Areas)
                wordDic[area].Add(reader.TryReadString(row, area.ToString()));
        }
    }
}
