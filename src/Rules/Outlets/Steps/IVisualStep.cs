namespace Duskmoot.Rules;

/// <summary>Something for the screen to play. Rules only queue steps; they never look inside one.</summary>
public interface IVisualStep;
