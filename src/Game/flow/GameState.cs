/*
 * Phases of a run; RunTally adds time only in PLAYING and finishes at GAMEOVER.
 */
namespace Tarn.Brawlet;

public enum GameState
{
    BEGUN = 0,
    PLAYING = 1,
    PAUSE = 2,
    GAMEOVER = 3,
}
