#shader Map/Light
// Adds to a light pass, so that lamps that stand together shine brighter.
#blend add
