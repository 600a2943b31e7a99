namespace Vessik.Data.JObject;

/// <summary>Raised when a new local calendar day has begun while the game runs or on a resume.</summary>
public sealed class NewDayStartedEvent : BaseEvent
{
}
