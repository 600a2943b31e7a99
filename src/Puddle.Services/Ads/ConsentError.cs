namespace Puddle.Services.Ads;

/// <summary>Why a step of the consent flow failed: the provider's code and message.</summary>
public sealed record ConsentError(int Code, string Message);
