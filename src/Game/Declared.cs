namespace Gatewake.Game;

public class EnumArray<TEnum, T> { public T this[TEnum index] { get => default!; set { } } }
