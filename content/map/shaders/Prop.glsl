#shader Map/Prop
// A picture in the garden, tinted by _Color. The camera lights the whole frame afterwards.
