namespace Scripts.General;

/// <summary>A service or scene manager that its owner sets up explicitly, in an order the owner decides.</summary>
public interface IInitializable
{
    void Initialize();
}
