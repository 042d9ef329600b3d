namespace Trailshot.Engine.Tests.Assets;

/// <summary>A record whose constructor makes Species and Health required and leaves Speed optional.</summary>
public sealed record AnimalData(string Species, int Health, float Speed = 1f);
