/*
 * Selects the environment that Attribution.Start writes in lower case, such as "sandbox", to the
 * session_start line.
 */
namespace LetterTown.Sdk;

public enum AttributionEnvironment { Sandbox, Production }
