namespace Engine.Storage;

/// <summary>
/// The game's preferences: integers and strings by key, one typed value per key, kept in a JSON file.
/// Main thread only. Changes stay in memory until <see cref="Save"/>; no member throws.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// The longest text a key or a value may hold, on reading and on writing alike, so whatever loads can
    /// also be saved. A real save is a few kilobytes; 16 Mi characters is thousands of times that, and far
    /// below the JSON writer's own ceiling for one value (about 166 M), which would otherwise fail every
    /// later save. A longer text in the file is skipped and the file copied aside; a longer text set by
    /// code is refused with a warning and the key keeps what it held.
    /// </summary>
    public const int MaxTextLength = 16 * 1024 * 1024;

    private readonly OrderedDictionary<string, StoreValue> m_values = new(StringComparer.Ordinal);
    private readonly StoreFile? m_file;

    /// <summary>Opens the store kept at <paramref name="filePath"/>, loading it if it exists.</summary>
    public KeyValueStore(string filePath)
    {
        if (string.IsNullOrWhiteSpace(filePath))
            Log.Warning("Preferences were given no file path; they will be kept in memory only.");
        else
            m_file = new StoreFile(filePath);
        Load();
    }

    private KeyValueStore()
    {
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath => m_file?.Path;

    /// <summary>True while the file refuses the values: the last write failed and none has reached the disk since.</summary>
    public bool IsFailingToSave => m_file?.IsFailing ?? false;

    /// <summary>True when something changed since the last successful write.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>A store without a file; Save only clears <see cref="IsDirty"/>.</summary>
    public static KeyValueStore InMemory() => new();

    /// <summary>$XDG_DATA_HOME/<paramref name="appFolder"/>, or ~/.local/share/<paramref name="appFolder"/> when that is unset, empty or relative.</summary>
    public static string DefaultDirectory(string appFolder)
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // XDG treats a relative XDG_DATA_HOME as invalid, to be ignored.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathFullyQualified(dataHome))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = Path.Combine(home, ".local", "share");
        }
        return Path.Combine(dataHome, appFolder);
    }

    public bool HasKey(string key) => key is not null && m_values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var value) && value.Kind == StoreValueKind.Int ? value.Int : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var value) && value.Kind == StoreValueKind.String ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoreValue.FromInt(value));

    /// <summary>
    /// Stores any text. Unpaired UTF-16 surrogates cannot be written as JSON, so they become U+FFFD
    /// here already, and what is read back before and after a reopen is the same.
    /// </summary>
    public void SetString(string key, string value)
    {
        if (value is null)
        {
            Log.Warning($"Preference '{key}' was set to a null string; ignored.");
            return;
        }
        if (value.Length > MaxTextLength)
        {
            Log.Warning($"Preference '{key}' was given {value.Length} characters, over the limit of {MaxTextLength}; it keeps what it held.");
            return;
        }
        Set(key, StoreValue.FromString(WithValidSurrogates(key, value)));
    }

    public void DeleteKey(string key)
    {
        if (key is not null && m_values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (m_values.Count == 0)
            return;
        m_values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the values if they changed since the last write; free when nothing changed.</summary>
    public void Save()
    {
        if (!IsDirty)
            return;
        if (m_file is null || m_file.TryWrite(m_values))
            IsDirty = false;
    }

    /// <summary>Replaces the values with the file's contents; unsaved changes are dropped.</summary>
    public void Load()
    {
        m_values.Clear();
        if (m_file is not null)
        {
            foreach (var (key, value) in m_file.Read())
                m_values.Add(key, value);
        }
        IsDirty = false;
    }

    private bool TryGet(string key, out StoreValue value)
    {
        value = default;
        return key is not null && m_values.TryGetValue(key, out value);
    }

    private void Set(string key, StoreValue value)
    {
        if (!IsUsableKey(key))
            return;
        // Setting what is already there is common (options screens write every frame) and must not cause a write.
        if (m_values.TryGetValue(key, out var current) && current == value)
            return;
        m_values[key] = value;
        IsDirty = true;
    }

    private static bool IsUsableKey(string key)
    {
        if (key is null)
        {
            Log.Warning("A preference was set with a null key; ignored.");
            return false;
        }
        if (key.Length > MaxTextLength)
        {
            Log.Warning($"A preference key of {key.Length} characters is over the limit of {MaxTextLength}; ignored.");
            return false;
        }
        if (Utf16Text.HasUnpairedSurrogate(key))
        {
            Log.Warning($"Preference key '{key}' contains an unpaired UTF-16 surrogate and cannot be saved; ignored.");
            return false;
        }
        return true;
    }

    private static string WithValidSurrogates(string key, string value)
    {
        if (!Utf16Text.HasUnpairedSurrogate(value))
            return value;
        Log.Warning($"Preference '{key}' holds unpaired UTF-16 surrogates; they are stored as U+FFFD.");
        return Utf16Text.ReplaceUnpairedSurrogates(value);
    }
}
