using System.Numerics;

namespace LetterTown.Game;

/// <summary>
/// The saved player record: five maps keyed by text. A map read from a file that lacked it is created
/// on first use; readers of integers, texts and big integers add the key with its default when absent.
/// </summary>
public sealed class UserData
{
    public Dictionary<string, BigInteger>? _bInt = new();
    public Dictionary<string, int>? _sInt = new();
    public Dictionary<string, List<int>?>? _list = new();
    public Dictionary<string, DateTime?>? _time = new();
    public Dictionary<string, string?>? _string = new();

    public int GetInt(USER_DATA key) => GetInt(key.ToString());
    public int GetInt(string key)
    {
        var map = _sInt ??= new();
        if (map.TryGetValue(key, out var v)) return v;
        map[key] = 0;
        return 0;
    }
    public void SetInt(USER_DATA key, int value) => SetInt(key.ToString(), value);
    public void SetInt(string key, int value) => (_sInt ??= new())[key] = value;

    public string GetString(USER_DATA key) => GetString(key.ToString());
    public string GetString(string key)
    {
        var map = _string ??= new();
        if (map.TryGetValue(key, out var v) && v != null) return v;
        if (!map.ContainsKey(key)) map[key] = "";
        return v ?? "";
    }
    public void SetString(USER_DATA key, string? value) => SetString(key.ToString(), value);
    public void SetString(string key, string? value) => (_string ??= new())[key] = value;

    public BigInteger GetBigInt(USER_DATA key)
    {
        var map = _bInt ??= new();
        var k = key.ToString();
        if (map.TryGetValue(k, out var v)) return v;
        map[k] = BigInteger.Zero;
        return BigInteger.Zero;
    }
    public void SetBigInt(USER_DATA key, BigInteger value) => (_bInt ??= new())[key.ToString()] = value;

    /// <summary>The stored list object itself (changing it changes the save), or null; adds nothing.</summary>
    public List<int>? GetList(USER_DATA key) =>
        _list != null && _list.TryGetValue(key.ToString(), out var v) ? v : null;
    public void SetList(USER_DATA key, List<int>? list) => (_list ??= new())[key.ToString()] = list;

    /// <summary>The stored date-time, or null when absent or stored without a value; adds nothing.</summary>
    public DateTime? GetTime(USER_DATA key) =>
        _time != null && _time.TryGetValue(key.ToString(), out var v) ? v : null;
    public void SetTime(USER_DATA key, DateTime? value) => (_time ??= new())[key.ToString()] = value;
}
