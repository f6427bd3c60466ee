namespace Wingfire.Game.Progress;

/// <summary>The ship choice of <see cref="CharacterSelect"/> as a <see cref="Pilot"/>, tested Ross, Sam, Michael.</summary>
public static class PilotChoice
{
    /// <summary>The chosen pilot, or null when no ship is chosen (or there is no ship choice in the run).</summary>
    public static Pilot? Chosen
    {
        get
        {
            CharacterSelect? escolha = CharacterSelect.Instance;
            if (escolha == null) return null;
            if (escolha.ross) return Pilot.Ross;
            if (escolha.sam) return Pilot.Sam;
            if (escolha.michael) return Pilot.Michael;
            return null;
        }
    }

    /// <summary>Records <paramref name="pilot"/> as the only chosen ship; does nothing without a ship choice in the run.</summary>
    public static void Choose(Pilot pilot)
    {
        CharacterSelect? escolha = CharacterSelect.Instance;
        if (escolha == null) return;
        escolha.ross = pilot == Pilot.Ross;
        escolha.sam = pilot == Pilot.Sam;
        escolha.michael = pilot == Pilot.Michael;
    }

    /// <summary>
    /// The chosen pilot, else <paramref name="fallback"/>, which then becomes the choice: what a
    /// sandbox flies, so that the special, which follows the ship choice, follows it too.
    /// </summary>
    public static Pilot ChosenOrChoose(Pilot fallback)
    {
        Pilot pilot = Chosen ?? fallback;
        if (Chosen is null) Choose(pilot);
        return pilot;
    }
}
