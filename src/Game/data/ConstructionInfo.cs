namespace LetterTown.Game;

/// <summary>One construction of the town: fixed data from the table, progress from the user save.</summary>
public sealed class ConstructionInfo : IDataRow
{
    public int id;
    public int chapter;
    public int needStar;
    public int usedStar;
    public ConstructionType type;
    public string? name_kor;
    public string? name_eng;
    public string? desc_kor;
    public string? desc_eng;
    public SkinType skin;
    public string? unlockAnotherSkin;

    public string? name => DataMgr.instance?.isEnglish == true ? name_eng : name_kor;
    public string? desc => DataMgr.instance?.isEnglish == true ? desc_eng : desc_kor;
    public int NeedStar => needStar;

    /// <summary>Stars spent so far; writing stores the count in the save and writes it at once.</summary>
    public int UsedStar
    {
        get => usedStar;
        set
        {
            usedStar = value;
            SaveInt($"usedStar_{id}", value);
        }
    }

    /// <summary>The skin index the building shows; writing stores it in the save and writes it at once.</summary>
    public int Skin
    {
        get => (int)skin;
        set
        {
            skin = (SkinType)value;
            SaveInt($"skin_{id}", value);
        }
    }

    /// <summary>Where this construction stands against the current one: current, built or locked.</summary>
    public Progress GetProgress(int currentConstructionId) =>
        id == currentConstructionId ? Progress.Ing : id < currentConstructionId ? Progress.Complete : Progress.Lock;

    /// <summary>The first row with the given id, or null.</summary>
    public static ConstructionInfo? Find(List<ConstructionInfo> rows, int id)
    {
        foreach (var row in rows)
            if (row.id == id) return row;
        return null;
    }

    /// <summary>Records skin <paramref name="n"/> as unlocked (one "|n|" token appended) and writes the save at once.</summary>
    public void UnlockAnotherSkin(int n)
    {
        unlockAnotherSkin += SkinToken(n);
        var data = DataMgr.instance;
        if (data == null) return;
        data.user.SetString($"anotherSkin_{id}", unlockAnotherSkin);
        data.SaveUserDataNow();
    }

    /// <summary>True when the token of skin <paramref name="n"/>, bars included, is among the unlocked ones.</summary>
    public bool IsUnlockedSkin(int n) => unlockAnotherSkin != null && unlockAnotherSkin.Contains(SkinToken(n), StringComparison.Ordinal);

    private static string SkinToken(int n) => "|" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "|";

    private static void SaveInt(string key, int value)
    {
        var data = DataMgr.instance;
        if (data == null) return;
        data.user.SetInt(key, value);
        data.SaveUserDataNow();
    }

    public void Init(IReadOnlyDictionary<string, object> row)
    {
        id = RowCells.Int(row, "id");
        chapter = RowCells.Int(row, "chapter");
        needStar = RowCells.Int(row, "needStar");
        var typeText = RowCells.Text(row, "type");
        if (Array.IndexOf(Enum.GetNames<ConstructionType>(), typeText) < 0)
            throw new DataRowException("type", $"\"{typeText}\" is not a construction type");
        type = Enum.Parse<ConstructionType>(typeText);
        name_kor = RowCells.Text(row, "name_kor");
        desc_kor = RowCells.Lines(row, "desc_kor");
        name_eng = RowCells.Text(row, "name_eng");
        desc_eng = RowCells.Lines(row, "desc_eng");
        usedStar = 0;
    }

    /// <summary>Reads this construction's progress from the user save.</summary>
    public void LoadUserData(UserData user)
    {
        usedStar = user.GetInt($"usedStar_{id}");
        skin = (SkinType)user.GetInt($"skin_{id}");
        unlockAnotherSkin = user.GetString($"anotherSkin_{id}");
    }
}
