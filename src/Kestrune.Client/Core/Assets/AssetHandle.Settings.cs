/*
 * Stores a handle's options in one untyped list and finds them by type, so a provider can read
 * options the handle knows nothing about, such as LoadSceneSettings. Lookups go through
 * IndexOfSetting, and AddSetting relies on it to refuse a second match.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Assets;

public delegate void ModifySettingDelegate<T>(ref T setting);

public sealed partial class AssetHandle
{
    /// <summary>Options for the provider, at most one of each type.</summary>
    public List<object> settings { get; } = [];

    public bool TryGetSetting<T>([MaybeNullWhen(false)] out T setting)
    {
        var index = IndexOfSetting<T>();
        setting = index < 0 ? default : (T)settings[index];
        return index >= 0;
    }

    /// <summary>
    /// A missing value type comes back as its default, such as 0 for int; TryGetSetting tells the
    /// two apart.
    /// </summary>
    public T? GetSetting<T>() => TryGetSetting<T>(out var setting) ? setting : default;

    public bool AddSetting<T>(T setting) where T : notnull
    {
        if (IndexOfSetting<T>() >= 0)
        {
            warning($"A setting of type {typeof(T).Name} already exists.");
            return false;
        }

        settings.Add(setting);
        return true;
    }

    public bool RemoveSetting<T>()
    {
        var index = IndexOfSetting<T>();
        if (index >= 0)
            settings.RemoveAt(index);
        return index >= 0;
    }

    public T? ModifySetting<T>(ModifySettingDelegate<T> onModify) where T : notnull
    {
        var index = IndexOfSetting<T>();
        if (index < 0)
            return default;
        var setting = (T)settings[index];
        onModify(ref setting);
        // For a struct the cast above made a copy, so without this store the change would be lost.
        settings[index] = setting;
        return setting;
    }

    public T AddAndModifySetting<T>(ModifySettingDelegate<T> onModify) where T : notnull, new()
    {
        if (IndexOfSetting<T>() < 0)
            settings.Add(new T());
        return ModifySetting(onModify)!;
    }

    /// <summary>
    /// Matches with "is", so asking for a base type or interface also finds a derived setting.
    /// </summary>
    private int IndexOfSetting<T>() => settings.FindIndex(setting => setting is T);
}
