/*
 * Constants for the names callers pass to Analytics.LogEvent; each is non-empty and well under its
 * 40-character limit, so none is dropped as an invalid name.
 */
namespace LetterTown.Sdk;

/// <summary>The analytics SDK's predefined event and parameter names.</summary>
public static class AnalyticsNames
{
    public const string EventPostScore = "post_score";
    public const string EventLevelUp = "level_up";
    public const string EventShare = "share";
    public const string EventSelectContent = "select_content";

    public const string ParameterScore = "score";
    public const string ParameterLevel = "level";
    public const string ParameterContentType = "content_type";
    public const string ParameterItemId = "item_id";
}
