namespace Lifeline.Platform.Audio.Synth;

/// <summary>One note of a <see cref="Pattern"/>, placed and held in sequencer steps.</summary>
public readonly record struct SequencedNote(int StartStep, int LengthSteps, int MidiNote, float Velocity = 1f);
