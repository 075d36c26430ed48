namespace Parlour.Engine;

/// <summary>Marks a node that <see cref="World.Find{T}"/> can find. Every component is findable.</summary>
public interface IFindable;
