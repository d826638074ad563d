/*
 * Signature of the callback run when a cloud's line closes.
 */
namespace _CoreServicesAndTools._NarrativesManagement;

public delegate void NarrativeClosedDelegate();
