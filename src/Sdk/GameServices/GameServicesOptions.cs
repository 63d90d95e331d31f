namespace LetterTown.Sdk;

/// <summary>How the game-services stand-in behaves; read when each request is made or answered.</summary>
public sealed class GameServicesOptions
{
    /// <summary>The local profile is signed in (from the start, and sign-in succeeds); false: signed out, sign-in fails.</summary>
    public bool SignedIn { get; set; } = true;

    public string PlayerId { get; set; } = "local-player";
    public string PlayerName { get; set; } = "Player";

    /// <summary>Real seconds from a sign-in to its completion.</summary>
    public double SignInDelay { get; set; } = 0.3;

    /// <summary>Real seconds from a leaderboard request to its answer.</summary>
    public double ResponseDelay { get; set; } = 0.3;

    /// <summary>Real seconds after which a request that has not been answered fails.</summary>
    public double Timeout { get; set; } = 10;

    /// <summary>Requests never answer by themselves, so that only the timeout ends them.</summary>
    public bool Hang { get; set; }

    /// <summary>Score reports fail.</summary>
    public bool FailReport { get; set; }

    /// <summary>The leaderboards the service has, by global id.</summary>
    public IList<string> Leaderboards { get; set; } = new List<string> { "RANKING_COMPETITION" };

    /// <summary>Rivals put on each new leaderboard, drawn from this seed (the same seed gives the same rivals).</summary>
    public int RivalCount { get; set; } = 60;
    public int RivalSeed { get; set; } = 7151;
    /// <summary>About the best rival's score.</summary>
    public long RivalTopScore { get; set; } = 3000;
}
