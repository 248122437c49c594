namespace Shared.Model;

/// <summary>A city's wish for so many wagons of one cargo.</summary>
public record struct CityQuest(ResourceType ResourceType, int Count);
