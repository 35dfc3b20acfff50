namespace Wuzzletop.Tour;

public static partial class Stops
{
    static Stop[] Cockpit => [];
}
