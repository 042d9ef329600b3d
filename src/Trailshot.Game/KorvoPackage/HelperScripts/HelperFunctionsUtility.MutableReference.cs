namespace KorvoPackage.HelperScripts;

public static partial class HelperFunctionsUtility
{
    /// <summary>A value shared by several running routines: one writes it, the others read it each step.</summary>
    public class MutableReference<T>
    {
        public T Value;

        public MutableReference(T value) => Value = value;
    }
}
