namespace LetterTown.Game;

/// <summary>
/// The notice of a load chain that stopped, in the title and in the game scene alike: which step and which packaged
/// file, and a Quit button. Its texts live here, not in the localisation table, which may be the very file that failed.
/// </summary>
public static class LoadFailText
{
    public const string textKor = "게임 데이터를 불러오지 못했어요.\n({0})\n게임을 다시 설치해 주세요.";
    public const string textEng = "The game data could not be loaded.\n({0})\nPlease reinstall the game.";
    public const string quitKor = "종료";
    public const string quitEng = "Quit";

    /// <summary>The notice's text for a failed step, naming its packaged file when it has one ("LOCALIZE - lko.bin").</summary>
    public static string Of(LOAD_STEP step, bool english)
    {
        var file = DataMgr.GetDataFileName(step);
        return Of(file.Length > 0 ? $"{step} - {file}.bin" : step.ToString(), english);
    }

    /// <summary>The notice's text naming what could not be loaded.</summary>
    public static string Of(string what, bool english) => string.Format(english ? textEng : textKor, what);

    public static string Quit(bool english) => english ? quitEng : quitKor;
}
