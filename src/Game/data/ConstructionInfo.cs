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
