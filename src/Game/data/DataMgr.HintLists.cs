using LetterTown.Engine;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    /// <summary>Stores the free-hint list under InitialHintList and saves; nothing during a competition round.</summary>
    public void SaveHintList() => SaveList(_hintList, USER_DATA.InitialHintList);

    /// <summary>Stores the glass-revealed list under ForceAnswerList and saves; nothing during a competition round.</summary>
    public void SaveForceAnswerList() => SaveList(_forceAnswerList, USER_DATA.ForceAnswerList);

    public void LoadHintList() => _hintList = LoadList(USER_DATA.InitialHintList, ResetHintList);

    public void LoadForceAnswerList() => _forceAnswerList = LoadList(USER_DATA.ForceAnswerList, ResetForceAnswerList);

    public void ResetHintList()
    {
        _hintList = new List<HintInfo>();
        user.SetString(USER_DATA.InitialHintList, "");
        SaveUserDataNow();
    }

    public void ResetForceAnswerList()
    {
        _forceAnswerList = new List<HintInfo>();
        user.SetString(USER_DATA.ForceAnswerList, "");
        SaveUserDataNow();
    }

    private void SaveList(List<HintInfo> list, USER_DATA key)
    {
        if (IsCompetition()) return;
        user.SetString(key, HintListText.Format(list));
        SaveUserDataNow();
    }

    /// <summary>
    /// Rebuilds a list from its saved text. A list of another stage than the current one, or a damaged text
    /// (logged), is reset.
    /// </summary>
    private List<HintInfo> LoadList(USER_DATA key, Action reset)
    {
        var text = user.GetString(key);
        List<HintInfo> list;
        try { list = HintListText.Parse(text); }
        catch (FormatException e)
        {
            Log.Warning($"{key} damaged, reset -> \"{text}\": {e.Message}");
            reset();
            return new List<HintInfo>();
        }
        if (list.Count > 0 && list[0].stage != CurrentStage)
        {
            reset();
            return new List<HintInfo>();
        }
        return list;
    }
}
